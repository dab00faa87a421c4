using System.Collections;
using Quelt.Bingo.Foundation;
using Quelt.Platform.Http;

namespace Quelt.Bingo.Quests;

/// <summary>
/// Copies one file from an address to a path on the device, as a first copy of a database would be put in
/// place. Only a successful answer is written: an error page never replaces the destination.
/// </summary>
public sealed class StreamAssetsCopier : Component
{
    const float TimeOut = 5;

    public void CopyFromStreamAssetToDevice(string url_path, string dest_path, Action? callback)
    {
        StopAllRoutines();
        StartRoutine(Copy(url_path, dest_path, callback));
    }

    IEnumerator Copy(string url, string destination, Action? callback)
    {
        Trace.Log("DBReader: (Android) No old BBDD found, copying new one to persistent data. From: " + url + " => " + destination);
        using var request = HttpGet.Send(url);
        var counter = 0f;
        while (!request.IsDone && counter <= TimeOut)
        {
            counter += Time.DeltaTime;
            yield return null;
        }
        yield return request.Wait();
        if (request.Result == HttpResult.Success && request.Bytes.Length > 0) File.WriteAllBytes(destination, request.Bytes);
        else
        {
            var why = request.Result == HttpResult.Success ? "No Download Data" : "No Download Data (" + request.Result + " " + request.ResponseCode + ")";
            Trace.LogWarning("DBReader: Cannot Copy new BBDD... => " + why + (counter > TimeOut ? " (TimeOut)" : ""));
        }
        callback?.Invoke();
    }
}

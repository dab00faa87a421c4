namespace Quelt.Platform.Share;

/// <summary>The system's share sheet. Its outcome (shared or cancelled) is not reported.</summary>
public interface IShareSheet
{
    void Share(ShareRequest request);
}

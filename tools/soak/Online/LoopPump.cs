namespace Quelt.OnlineSoak;

/// <summary>
/// The main loop that the stores answer on, turned on a thread of its own as a game's frames would turn it.
/// Only time and the loop's queue run: there is no scene.
/// </summary>
sealed class LoopPump : IDisposable
{
    readonly Thread thread;
    volatile bool stopping;

    public LoopPump()
    {
        thread = new Thread(Turn) { IsBackground = true, Name = "main loop" };
        thread.Start();
    }

    void Turn()
    {
        GameLoop.Initialize();
        GameLoop.Suspended = true;
        while (!stopping)
        {
            GameLoop.Frame(0.001);
            Thread.Sleep(1);
        }
    }

    public void Dispose()
    {
        stopping = true;
        thread.Join();
    }
}

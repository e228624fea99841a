using System.Runtime.ExceptionServices;

namespace Hushwood.Desktop.Host;

/// <summary>
/// A scene build on a worker thread of its own (rather than a task, which a wait could run inline
/// on this one); a failure is kept and thrown on the thread that finishes it.
/// </summary>
internal sealed class BackgroundBuild
{
    private readonly Thread _worker;
    private ExceptionDispatchInfo? _failure;

    private BackgroundBuild(Action build)
    {
        _worker = new Thread(() =>
        {
            try
            {
                build();
            }
            catch (Exception error)
            {
                _failure = ExceptionDispatchInfo.Capture(error);
            }
        }) { Name = "scene build", IsBackground = true };
    }

    public bool IsDone => !_worker.IsAlive;

    public static BackgroundBuild Start(Action build)
    {
        var started = new BackgroundBuild(build);
        started._worker.Start();
        return started;
    }

    /// <summary>True when the build ended within <paramref name="wait"/>.</summary>
    public bool Wait(TimeSpan wait) => _worker.Join(wait);

    /// <summary>Waits for the end of the build, then throws its failure here, if it failed.</summary>
    public void Finish()
    {
        _worker.Join();
        _failure?.Throw();
    }
}

// The game thread's inbox: answers that platform services hand back from any thread, the objects that want a
// call on every rendered frame, and those told when the application pauses, resumes or quits. The host runs it
// once per frame, before the game's own frame.
namespace Korvane.Platform;

/// <summary>Something that lives for the whole run and is called once per rendered frame on the game thread.</summary>
public interface IFrameListener
{
    void OnFrame();
}

/// <summary>Told on the game thread when the application is paused (hidden, minimised, quitting) or resumed.</summary>
public interface IPauseListener
{
    void OnPause(bool paused);
}

public sealed class GameThreadQueue
{
    readonly object gate = new();
    List<Action> posted = new(), running = new();
    readonly List<IFrameListener> listeners = new();
    readonly List<IPauseListener> pauseListeners = new();

    /// <summary>Runs <paramref name="action"/> on the game thread at the next frame; callable from any thread.</summary>
    public void Post(Action action)
    {
        lock (gate) posted.Add(action);
    }

    public void AddFrameListener(IFrameListener listener)
    {
        if (!listeners.Contains(listener)) listeners.Add(listener);
    }

    public void RemoveFrameListener(IFrameListener listener) => listeners.Remove(listener);

    public void AddPauseListener(IPauseListener listener)
    {
        if (!pauseListeners.Contains(listener)) pauseListeners.Add(listener);
    }

    /// <summary>The host saw the application pause or resume; quitting counts as a pause.</summary>
    public void NotifyPause(bool paused)
    {
        for (int i = 0; i < pauseListeners.Count; i++)
        {
            try { pauseListeners[i].OnPause(paused); }
            catch (Exception e) { Log.Error("[HOST] pause listener failed: " + e); }
        }
    }

    /// <summary>Runs what was posted, oldest first (work posted meanwhile waits a frame), then every listener.</summary>
    public void RunFrame()
    {
        lock (gate) (posted, running) = (running, posted);
        for (int i = 0; i < running.Count; i++)
        {
            try { running[i](); }
            catch (Exception e) { Log.Error("[HOST] game-thread work failed: " + e); }
        }
        running.Clear();
        for (int i = listeners.Count - 1; i >= 0; i--)
        {
            if (i >= listeners.Count) continue;
            try { listeners[i].OnFrame(); }
            catch (Exception e) { Log.Error("[HOST] frame listener failed: " + e); }
        }
    }
}

// The game thread's inbox: answers that platform services hand back from any thread, and the objects that want a
// call on every rendered frame. The host runs it once per frame, before the game's own frame.
namespace Korvane.Platform;

/// <summary>Something that lives for the whole run and is called once per rendered frame on the game thread.</summary>
public interface IFrameListener
{
    void OnFrame();
}

public sealed class GameThreadQueue
{
    readonly object gate = new();
    List<Action> posted = new(), running = new();
    readonly List<IFrameListener> listeners = new();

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

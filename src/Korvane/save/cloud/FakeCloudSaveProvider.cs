// A complete provider that keeps its slot in memory and answers inside the call; for tests and trials.
// Writes no Game fields.
namespace Korvane;

public sealed class FakeCloudSaveProvider : ICloudSaveProvider
{
    public bool SignedIn = true;
    /// <summary>The next fetch or push fails, once.</summary>
    public bool FailNext;
    public List<byte[]> Slot = new();
    public int Pushes;

    public string Name => "Fake";

    public void SignIn(Action<bool> done) => done(SignedIn);

    public void Fetch(Action<FetchResult> done)
    {
        if (!SignedIn)
        {
            done(FetchResult.Fail(FetchStatus.NotSignedIn));
            return;
        }
        if (FailNext)
        {
            FailNext = false;
            done(FetchResult.Fail(FetchStatus.Error));
            return;
        }
        done(new FetchResult { Status = FetchStatus.Ok, Versions = new List<byte[]>(Slot) });
    }

    public void Push(byte[] envelope, int playSeconds, Action<bool> done)
    {
        if (!SignedIn || FailNext)
        {
            FailNext = false;
            done(false);
            return;
        }
        Slot.Clear();
        Slot.Add(envelope);
        Pushes++;
        done(true);
    }
}

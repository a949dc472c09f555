// The fixed 50 Hz accumulator: real time in, whole ticks out, with a catch-up cap so a stall never snowballs.
namespace Korvane.Platform;

public sealed class FixedTicker
{
    public const double TICK_SECONDS = 0.02;
    public const int MAX_TICKS_PER_FRAME = 5;

    double accumulator;
    public long TicksRun { get; private set; }

    /// <summary>How many ticks to run for <paramref name="elapsedSeconds"/> of real time since the last frame.</summary>
    public int Advance(double elapsedSeconds)
    {
        if (elapsedSeconds > 0) accumulator += elapsedSeconds;
        int ticks = (int)(accumulator / TICK_SECONDS);
        if (ticks > MAX_TICKS_PER_FRAME)
        {
            ticks = MAX_TICKS_PER_FRAME;
            accumulator = 0;
        }
        else accumulator -= ticks * TICK_SECONDS;
        TicksRun += ticks;
        return ticks;
    }
}

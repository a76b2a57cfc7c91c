namespace Blockyard.Game;

/// <summary>
/// The timing of a lasting status effect (a burn, the wither): it lasts <see cref="Length"/> seconds
/// from the moment it last caught, and hurts once every <see cref="Tick"/> seconds meanwhile. The
/// creature keeps the effect's flag and its two clocks in its own fields; <see cref="Step"/> runs them.
/// </summary>
public readonly record struct LastingEffect(float Length, float Tick)
{
    /// <summary>
    /// One frame: while the effect is on, its clock runs and it goes off once it has lasted (the clock
    /// restarts at 0). While it is on, or <paramref name="held"/> keeps it going (magma underfoot keeps a
    /// burn), and the creature does not resist it, the tick clock runs and says when a hurt is due.
    /// </summary>
    public EffectFrame Step(ref bool on, ref float clock, ref float tickClock, float dt, bool resisted, bool held = false)
    {
        var woreOff = false;
        if (on)
        {
            clock += dt;
            if (clock > Length)
            {
                on = false;
                clock = 0f;
                woreOff = true;
            }
        }
        var tick = false;
        if ((on || held) && !resisted)
        {
            tickClock += dt;
            if (tickClock > Tick)
            {
                tickClock = 0f;
                tick = true;
            }
        }
        return new EffectFrame(woreOff, tick);
    }
}

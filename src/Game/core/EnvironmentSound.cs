/*
 * Waits out a random gap measured from the previous clip, plays a randomly picked one, then draws
 * the next gap.
 */
namespace Blockyard.Game;

/// <summary>Ambient clips at irregular intervals around a mean of <see cref="time"/> seconds.</summary>
public sealed class EnvironmentSound : Component
{
    public AudioClip[] NetherSound = [];
    public float time;
    private float Timer;
    private float Bet;

    protected override void OnStart()
    {
        Timer = Time.TimeSinceStart;
        Bet = Random.Range(time - 3f, time + 3f);
    }

    protected override void OnUpdate()
    {
        var now = Time.TimeSinceStart;
        if (now <= Timer + Bet)
            return;
        Timer = now;
        // With a time of 10, this gap falls between 8 and 12 seconds; the first falls between 7
        // and 13.
        Bet = Random.Range(time - 2f, time + 2f);
        if (NetherSound.Length > 0)
            OneShots.Play(NetherSound[Random.Range(0, NetherSound.Length)]);
    }
}

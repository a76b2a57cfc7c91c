using Blockyard.Game;

namespace Blockyard.Dev;

/// <summary>
/// How the scripted player meets the wither's skulls while it waits out the fight: a blue skull
/// coming within the sword's reach is swung at, which sends it back to burst among the monsters; a
/// dark one cannot be sent back, and the swing leaves it be.
/// </summary>
public static class WitherTactics
{
    // The sweep meets a skull about this far in front of the character.
    private const float MeetSkull = 2.2f;

    /// <summary>Whether a blue skull is close enough to the character to be sent back.</summary>
    public static bool BlueSkullComing(Engine engine, Vec3 here)
    {
        foreach (var skull in engine.FindComponents<WitherBullet>())
        {
            if (skull.type == WitherBullet.Type.blue && !skull.IsBack && Vec3.Distance(skull.Transform.Position, here) < MeetSkull)
                return true;
        }
        return false;
    }
}

using Blockyard.Game;

namespace Blockyard.Dev;

/// <summary>
/// How the scripted player reads the wither's fight off the screen. The wither does not walk to the
/// house, so its health is no lane's walking threat: the lanes are covered evenly instead, which is
/// what both of its forms call for (the first changes lanes as it is hurt, the final spreads its
/// wings over every lane).
/// </summary>
public static class WitherTactics
{
    /// <summary>Whether the lane count leaves this monster out: either form of the wither.</summary>
    public static bool LeftOutOfTheLanes(Enemy monster) => monster.GetComponent<Wither>() != null || monster.GetComponent<WitherBoss>() != null;
}

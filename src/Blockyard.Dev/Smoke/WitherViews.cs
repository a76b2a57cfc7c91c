using Blockyard.Game;
using static Blockyard.Dev.SmokeSteps;

namespace Blockyard.Dev;

/// <summary>
/// The smoke pictures of the wither's fight (level 20): the dialogue and the card selection, the
/// first form glowing and spinning in its charge, the final form firing its beams down the lanes,
/// the closing screen after its fall and the credits rolling. The fight is hurried along by hand:
/// the first form is taken below its change, the final form is told to fire and then to fall.
/// </summary>
public static class WitherViews
{
    public const int Level = 20;

    public static IReadOnlyList<SmokeView> All { get; } =
    [
        new("dialogue", (engine, input) => new BattleScript(engine, input).UntilTalking(), 1),
        new("card-selection", (engine, input) => new BattleScript(engine, input).UntilSelection(), 1),
        new("wither-charging", Charging, 1),
        new("wither-beams", Beams, 1),
        new("journey-end", Ending, 1),
        new("credits", Credits, 1),
    ];

    // Into the battle and eight seconds into the charge, when the glow and the spin are well under way.
    private static void Charging(Engine engine, ScriptedInput input)
    {
        new BattleScript(engine, input).UntilMonstersWalk();
        var first = engine.FindComponent<Wither>() ?? throw new InvalidOperationException("level 20 has no wither");
        Until(engine, "the charge", 60 * 30, () => first.AfterBoom || first.BoomTimer > 8f);
    }

    // The first form below its change, the change played out, and the final form's beams a moment after they fire.
    private static void Beams(Engine engine, ScriptedInput input)
    {
        var first = engine.FindComponent<Wither>() ?? throw new InvalidOperationException("level 20 has no wither");
        Until(engine, "the burst", 60 * 30, () => first.AfterBoom);
        first.enmey!.Hurt(first.enmey.Health - 650);
        Until(engine, "the final form", 60 * 20, () => first.Phase2 is { ActiveInHierarchy: true });
        var final = first.Phase2!.GetComponent<WitherBoss>()!;
        Step(engine, 60);
        final.GetComponent<Animator>()!.SetInteger("Attack", 5);
        Until(engine, "the beams", 60 * 10, () => final.HighEnergyLights.Length > 0 && final.HighEnergyLights[0].ActiveSelf);
        Step(engine, 18);
    }

    // The final form's fall, and the closing screen with its first line.
    private static void Ending(Engine engine, ScriptedInput input)
    {
        if (LevelManager.instance?.BossEnemy is { IsDead: false } boss)
            boss.Hurt(boss.Health);
        var end = engine.FindComponent<JourneyEnd>() ?? throw new InvalidOperationException("level 20 has no ending");
        Until(engine, "the closing screen", 60 * 20, () => end.Shown);
        Step(engine, 60);
    }

    // The credits halfway up the screen.
    private static void Credits(Engine engine, ScriptedInput input)
    {
        var end = engine.FindComponent<JourneyEnd>() ?? throw new InvalidOperationException("level 20 has no ending");
        Until(engine, "the credits", 60 * 30, () => end.Credits is { GameObject.ActiveSelf: true });
        Step(engine, 60 * 8);
    }

    private static void Until(Engine engine, string what, int maxFrames, Func<bool> reached)
    {
        for (var i = 0; i < maxFrames && !reached(); i++)
            engine.Step(FrameTime);
        if (!reached())
            throw new InvalidOperationException($"the wither's fight did not reach {what} within {maxFrames} frames");
    }
}

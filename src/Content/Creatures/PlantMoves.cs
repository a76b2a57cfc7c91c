using Blockyard.Content.Art;

namespace Blockyard.Content;

/// <summary>
/// The controllers of the pitchers and the fighting mushrooms, keyed on their models' bones. Each has
/// an idle clip and a working cycle that loops while its component asks for it; the cycle's events
/// let the projectile go.
/// </summary>
internal static class PlantMoves
{
    private const string Head = "Stem/Head";
    private const string Arm = Head + "/" + PitcherModels.ArmBone;
    private const string Cap = "Body/" + NightMushroomModels.Cap;
    private const string Spout = "Body/" + NightMushroomModels.Spout;
    private const string MagnetBone = Cap + "/" + NightMushroomModels.Magnet;

    /// <summary>
    /// A pitcher: while <paramref name="attack"/> is set, a throwing cycle whose arm draws back, swings
    /// up and over at <paramref name="throwAt"/> (calling <paramref name="throwEvent"/>) and settles back;
    /// <paramref name="regrowEvent"/>, when given, is called at <paramref name="regrowAt"/>.
    /// </summary>
    public static AnimatorController Pitcher(GameObject root, string attack, float cycle, float throwAt, string throwEvent,
        float regrowAt = 0f, string? regrowEvent = null)
    {
        var pose = new CreaturePose(root);
        var name = root.Name;
        var idle = new AnimationClip(name + "/idle", 2f, loop: true);
        pose.Turn(idle, Head, (0f, Vec3.Zero), (0.5f, new Vec3(0f, 0f, 4f)), (1.5f, new Vec3(0f, 0f, -4f)), (2f, Vec3.Zero))
            .Turn(idle, Arm, (0f, Vec3.Zero), (1f, new Vec3(-4f, 0f, 0f)), (2f, Vec3.Zero));
        var throwing = new AnimationClip(name + "/throw", cycle, loop: true);
        var windUp = Math.Max(0f, throwAt - 0.35f);
        var settled = Math.Min(cycle, throwAt + 0.7f);
        pose.Turn(throwing, Arm, (0f, Vec3.Zero), (windUp, new Vec3(-18f, 0f, 0f)), (throwAt, new Vec3(110f, 0f, 0f)),
                (Math.Min(cycle, throwAt + 0.12f), new Vec3(140f, 0f, 0f)), (settled, Vec3.Zero), (cycle, Vec3.Zero))
            .Turn(throwing, Head, (0f, Vec3.Zero), (windUp, new Vec3(-8f, 0f, 0f)), (throwAt, new Vec3(10f, 0f, 0f)), (settled, Vec3.Zero), (cycle, Vec3.Zero));
        throwing.Event(throwAt, throwEvent);
        if (regrowEvent != null)
            throwing.Event(regrowAt, regrowEvent);
        return new AnimatorController(name)
            .Bool(attack)
            .State("Idle", idle)
            .State("Throw", throwing)
            .Transition("Idle", "Throw", AnimatorCondition.If(attack))
            .TransitionOnEnd("Throw", "Idle", AnimatorCondition.IfNot(attack));
    }

    /// <summary>A fighting mushroom: a slow breathing of its cap, and a shooting cycle whose spout swells and puffs at each shot.</summary>
    public static AnimatorController Mushroom(GameObject root, float cycle, float[] shotTimes)
    {
        var name = root.Name;
        var idle = new AnimationClip(name + "/idle", 2.4f, loop: true)
            .Scale(Cap, (0f, Vec3.One), (1.2f, new Vec3(1.05f, 0.95f, 1.05f)), (2.4f, Vec3.One))
            .Scale(Spout, (0f, Vec3.One), (2.4f, Vec3.One));
        var shoot = new AnimationClip(name + "/shoot", cycle, loop: true);
        var caps = new List<(float, Vec3)> { (0f, Vec3.One) };
        var spouts = new List<(float, Vec3)> { (0f, Vec3.One) };
        foreach (var shot in shotTimes)
        {
            caps.Add((Math.Max(0f, shot - 0.12f), new Vec3(1.08f, 0.9f, 1.08f)));
            caps.Add((shot, new Vec3(0.95f, 1.06f, 0.95f)));
            caps.Add((Math.Min(cycle, shot + 0.12f), Vec3.One));
            spouts.Add((Math.Max(0f, shot - 0.12f), new Vec3(0.85f, 0.85f, 0.8f)));
            spouts.Add((shot, new Vec3(1.25f, 1.25f, 1.3f)));
            spouts.Add((Math.Min(cycle, shot + 0.12f), Vec3.One));
        }
        caps.Add((cycle, Vec3.One));
        spouts.Add((cycle, Vec3.One));
        shoot.Scale(Cap, Ordered(caps)).Scale(Spout, Ordered(spouts));
        foreach (var time in shotTimes)
            shoot.Event(time, "Shoot");
        return new AnimatorController(name)
            .Bool("Shoot")
            .State("Idle", idle)
            .State("Shoot", shoot)
            .Transition("Idle", "Shoot", AnimatorCondition.If("Shoot"))
            .TransitionOnEnd("Shoot", "Idle", AnimatorCondition.IfNot("Shoot"));
    }

    /// <summary>
    /// The magnet mushroom: it rests for <paramref name="rest"/> s, charging up as its horseshoe rises,
    /// calls <c>Magneti</c>, and shakes with the pull while "Mag" is set.
    /// </summary>
    public static AnimatorController Magnet(GameObject root, float rest)
    {
        var pose = new CreaturePose(root);
        var name = root.Name;
        var resting = new AnimationClip(name + "/rest", rest, loop: true)
            .Scale(Cap, (0f, Vec3.One), (rest * 0.5f, new Vec3(1.04f, 0.96f, 1.04f)), (rest, Vec3.One));
        pose.Move(resting, MagnetBone, (0f, Vec3.Zero), (rest * 0.9f, new Vec3(0f, 0.08f, 0f)), (rest, Vec3.Zero))
            .Turn(resting, MagnetBone, (0f, Vec3.Zero), (rest, Vec3.Zero));
        resting.Event(rest * 0.95f, nameof(Game.MagniteShroom.Magneti));
        var pulling = new AnimationClip(name + "/pull", 0.4f, loop: true)
            .Scale(Cap, (0f, Vec3.One), (0.4f, Vec3.One));
        pose.Turn(pulling, MagnetBone, (0f, Vec3.Zero), (0.1f, new Vec3(0f, 0f, 8f)), (0.3f, new Vec3(0f, 0f, -8f)), (0.4f, Vec3.Zero))
            .Move(pulling, MagnetBone, (0f, new Vec3(0f, 0.08f, 0f)), (0.4f, new Vec3(0f, 0.08f, 0f)));
        return new AnimatorController(name)
            .Bool("Mag")
            .State("Rest", resting)
            .State("Pull", pulling)
            .Transition("Rest", "Pull", AnimatorCondition.If("Mag"))
            .Transition("Pull", "Rest", AnimatorCondition.IfNot("Mag"));
    }

    /// <summary>
    /// The potato mine: buried until "CanUP", then it pushes out of the soil (<c>DirtRise</c>), blinks its
    /// light while armed, and on "CanBoom" swells and bursts (<c>爆炸声</c>, then <c>SetBoxT</c>).
    /// </summary>
    public static AnimatorController PotatoMine(GameObject root)
    {
        var pose = new CreaturePose(root);
        const string body = PotatoMineModel.Body;
        var sunk = new Vec3(0f, -0.32f, 0f);
        var under = new AnimationClip("PotatoMine/under", 2f, loop: true);
        pose.Move(under, body, (0f, sunk), (1f, sunk + new Vec3(0f, 0.02f, 0f)), (2f, sunk));
        under.Scale(body, (0f, Vec3.One), (2f, Vec3.One));
        var rise = new AnimationClip("PotatoMine/rise", 0.6f);
        pose.Move(rise, body, (0f, sunk), (0.35f, new Vec3(0f, 0.06f, 0f)), (0.6f, Vec3.Zero));
        rise.Scale(body, (0f, Vec3.One), (0.6f, Vec3.One));
        rise.Event(0.05f, nameof(Game.Potato.DirtRise));
        var armed = new AnimationClip("PotatoMine/armed", 1f, loop: true);
        pose.Move(armed, body, (0f, Vec3.Zero), (0.5f, new Vec3(0f, 0.02f, 0f)), (1f, Vec3.Zero));
        armed.Scale(body, (0f, Vec3.One), (0.5f, new Vec3(1.03f, 0.97f, 1.03f)), (1f, Vec3.One));
        armed.Event(0f, nameof(Game.Potato.SetLightActive)).Event(0.5f, nameof(Game.Potato.SetLightActiveF));
        var boom = new AnimationClip("PotatoMine/boom", 0.5f);
        pose.Move(boom, body, (0f, Vec3.Zero), (0.5f, Vec3.Zero));
        boom.Scale(body, (0f, Vec3.One), (0.15f, new Vec3(1.4f, 1.25f, 1.4f)), (0.2f, Vec3.Zero), (0.5f, Vec3.Zero));
        boom.Event(0.15f, nameof(Game.Potato.爆炸声)).Event(0.3f, nameof(Game.Potato.SetBoxT));
        return new AnimatorController("PotatoMine")
            .Bool("CanUP").Bool("CanBoom")
            .State("Under", under)
            .State("Rise", rise)
            .State("Armed", armed)
            .State("Boom", boom)
            .Transition("Under", "Rise", AnimatorCondition.If("CanUP"))
            .TransitionOnEnd("Rise", "Armed")
            .Transition("Armed", "Boom", AnimatorCondition.If("CanBoom"));
    }

    // Shots close together may put keys out of order; the curve wants them by time.
    private static (float, Vec3)[] Ordered(List<(float Time, Vec3 Value)> keys) => [.. keys.OrderBy(k => k.Time)];
}

using Blockyard.Content.Art;
using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// The wither's animations. The first form hunches while it charges, hovers with its heads looking
/// about once it has burst, dashes down its lane and back (its hit box on between the two
/// <see cref="Wither.EnableBox"/> events), and rises shaking in its change until
/// <see cref="Wither.ChangeState"/>. The final form hovers with its wings beating slowly, plays one
/// animation for each value of "Attack" (each calling its attack at the frame it strikes and ending
/// with <see cref="WitherBoss.SetATKAnimIntZero"/>), and dies sinking, its heads dropping, with the
/// figure shown on the way (<see cref="WitherBoss.SethimT"/>) and <see cref="WitherBoss.DieImmediately"/> at the end.
/// </summary>
internal static class WitherAnimations
{
    public const float DashLength = 3f;
    public const float DashReach = 14f;
    public const float ChangeLength = 4f;
    public const float DeathLength = 4f;

    /// <summary>Seconds of each attack of the final form, by its "Attack" value (index 0 unused).</summary>
    public static readonly float[] AttackLengths = [0f, 1.6f, 1.6f, 1.6f, 2f, 3f, 3.4f];

    private const string Arma = CreatureMount.ModelName + "/" + Wither.ArmatureName;
    private const string FirstBody = Arma + "/" + WitherModel.BodyBone;
    private const string FinalBody = CreatureMount.ModelName + "/" + WitherBossModel.BodyBone;

    public static AnimatorController FirstForm(string name)
    {
        var heads = new string[WitherModel.HeadBones.Length];
        for (var i = 0; i < heads.Length; i++)
            heads[i] = FirstBody + "/" + WitherModel.HeadBones[i];
        var rest = new Vec3(0f, -0.8f, 0f);
        var charge = new AnimationClip(name + "/charge", 1f, loop: true)
            .Position(Arma, (0f, rest), (0.5f, rest + new Vec3(0f, -0.1f, 0f)), (1f, rest));
        foreach (var head in heads)
            charge.Rotation(head, (0f, new Vec3(25f, 0f, 0f)));
        var hover = new AnimationClip(name + "/hover", 2f, loop: true)
            .Position(Arma, (0f, rest), (1f, rest + new Vec3(0f, 0.2f, 0f)), (2f, rest))
            .Rotation(FirstBody + "/" + WitherModel.TailBone, CreaturePose.Cycle(new Vec3(12f, 0f, 0f), 2f));
        for (var i = 0; i < heads.Length; i++)
            hover.Rotation(heads[i], CreaturePose.Cycle(new Vec3(0f, i == 0 ? 12f : -18f, 0f), 2f));
        var dash = new AnimationClip(name + "/dash", DashLength)
            .Position(Arma, (0f, rest), (0.3f, rest + new Vec3(0f, 0.3f, -0.8f)), (1.4f, rest + new Vec3(0f, -0.5f, DashReach)),
                (1.7f, rest + new Vec3(0f, -0.5f, DashReach)), (2.7f, rest))
            .Event(0.3f, nameof(Wither.EnableBox), 1)
            .Event(2.7f, nameof(Wither.EnableBox), 0);
        foreach (var head in heads)
            dash.Rotation(head, (0f, Vec3.Zero), (0.3f, new Vec3(-20f, 0f, 0f)), (2.7f, new Vec3(-20f, 0f, 0f)), (DashLength, Vec3.Zero));
        var change = new AnimationClip(name + "/change", ChangeLength)
            .Position(Arma, (0f, rest), (1f, rest + new Vec3(0.1f, 0.6f, 0f)), (1.1f, rest + new Vec3(-0.1f, 0.7f, 0f)), (2f, rest + new Vec3(0.1f, 1.4f, 0f)),
                (2.1f, rest + new Vec3(-0.1f, 1.5f, 0f)), (3.5f, rest + new Vec3(0f, 2.4f, 0f)), (ChangeLength, rest + new Vec3(0f, 2.5f, 0f)))
            .Rotation(FirstBody, (0f, Vec3.Zero), (1f, new Vec3(-12f, 0f, 4f)), (2f, new Vec3(-18f, 0f, -4f)), (3.5f, new Vec3(-25f, 0f, 0f)))
            .Event(ChangeLength, nameof(Wither.ChangeState));
        foreach (var head in heads)
            change.Rotation(head, (0f, Vec3.Zero), (2f, new Vec3(-30f, 0f, 0f)), (ChangeLength, new Vec3(-40f, 0f, 0f)));
        var die = new AnimationClip(name + "/die", 1.5f)
            .Position(Arma, (0f, rest), (1.5f, rest + new Vec3(0f, -1.5f, 0f)))
            .Rotation(FirstBody, (0f, Vec3.Zero), (1.5f, new Vec3(60f, 0f, 0f)));
        return new AnimatorController(name)
            .Bool("Charged").Bool("Dash").Bool("Change").Bool("IsHurt").Int("IsDie")
            .State("Charge", charge)
            .State("Hover", hover)
            .State("Dash", dash)
            .State("Change", change)
            .Transition("Charge", "Hover", AnimatorCondition.If("Charged"))
            .Transition("Hover", "Dash", AnimatorCondition.If("Dash"))
            .TransitionOnEnd("Dash", "Hover")
            // A change that falls due mid-dash waits for the dash to come back.
            .Transition("Hover", "Change", AnimatorCondition.If("Change"))
            .State("Die", die)
            .AnyStateTransition("Die", AnimatorCondition.Greater("IsDie", 0));
    }

    public static AnimatorController FinalForm(string name)
    {
        var heads = new string[WitherBossModel.HeadBones.Length];
        for (var i = 0; i < heads.Length; i++)
            heads[i] = FinalBody + "/" + WitherBossModel.HeadBones[i];
        var wings = new string[WitherBossModel.WingBones.Length];
        for (var i = 0; i < wings.Length; i++)
            wings[i] = FinalBody + "/" + WitherBossModel.WingBones[i];
        var model = CreatureMount.ModelName;
        var yaw = new Vec3(0f, CreatureMount.MonsterYaw, 0f);
        var hover = new AnimationClip(name + "/hover", 3f, loop: true)
            .Position(model, (0f, Vec3.Zero), (1.5f, new Vec3(0f, 0.25f, 0f)), (3f, Vec3.Zero))
            .Rotation(model, (0f, yaw))
            .Rotation(wings[0], CreaturePose.Cycle(new Vec3(0f, 0f, -8f), 3f))
            .Rotation(wings[1], CreaturePose.Cycle(new Vec3(0f, 0f, 8f), 3f));
        for (var i = 0; i < heads.Length; i++)
            hover.Rotation(heads[i], CreaturePose.Cycle(new Vec3(0f, i == 0 ? 10f : -14f, 0f), 3f));
        var controller = new AnimatorController(name)
            .Int("Attack").Bool("IsHurt").Int("IsDie")
            .State("Hover", hover);
        for (var attack = 1; attack < AttackLengths.Length; attack++)
        {
            var state = "Attack" + attack;
            controller.State(state, Attack(name, attack, heads, wings, model, yaw))
                .Transition("Hover", state, AnimatorCondition.Equal("Attack", attack))
                .TransitionOnEnd(state, "Hover");
        }
        var die = new AnimationClip(name + "/die", DeathLength)
            .Rotation(model, (0f, yaw), (1.5f, yaw + new Vec3(0f, 0f, -10f)), (3f, yaw + new Vec3(8f, 0f, 14f)), (DeathLength, yaw + new Vec3(0f, 0f, 20f)))
            .Scale(model, (0f, Vec3.One), (3f, Vec3.One), (DeathLength, new Vec3(0.6f)))
            .Event(2f, nameof(WitherBoss.SethimT))
            .Event(DeathLength - 0.05f, nameof(WitherBoss.DieImmediately));
        foreach (var head in heads)
            die.Rotation(head, (0f, Vec3.Zero), (2f, new Vec3(35f, 0f, 0f)), (DeathLength, new Vec3(50f, 0f, 0f)));
        return controller.State("Die", die).AnyStateTransition("Die", AnimatorCondition.Greater("IsDie", 0));
    }

    // 1: the heads rear back and the volley flies; 2: the energy is drawn in; 3: it rears up and the bones
    // strike; 4: the wings sweep down and the skeletons fall; 5: the energy is drawn in and the beams fire;
    // 6: the energy is drawn in, then a volley and the bones together.
    private static AnimationClip Attack(string name, int attack, string[] heads, string[] wings, string model, Vec3 yaw)
    {
        var l = AttackLengths[attack];
        var strike = l * 0.45f;
        var clip = new AnimationClip($"{name}/attack{attack}", l)
            .Rotation(model, (0f, yaw))
            .Position(model, (0f, Vec3.Zero), (strike - 0.3f, new Vec3(-0.4f, 0.5f, 0f)), (strike, new Vec3(0.3f, -0.1f, 0f)), (l, Vec3.Zero));
        foreach (var head in heads)
            clip.Rotation(head, (0f, Vec3.Zero), (strike - 0.3f, new Vec3(-25f, 0f, 0f)), (strike, new Vec3(15f, 0f, 0f)), (l, Vec3.Zero));
        var flap = attack == 4 ? 35f : 12f;
        clip.Rotation(wings[0], (0f, Vec3.Zero), (strike - 0.3f, new Vec3(0f, 0f, flap)), (strike, new Vec3(0f, 0f, -flap)), (l, Vec3.Zero))
            .Rotation(wings[1], (0f, Vec3.Zero), (strike - 0.3f, new Vec3(0f, 0f, -flap)), (strike, new Vec3(0f, 0f, flap)), (l, Vec3.Zero));
        if (attack is 2 or 5 or 6)
            clip.Event(0.1f, nameof(WitherBoss.AbsorbEnergy));
        switch (attack)
        {
            case 1:
                clip.Event(strike, nameof(WitherBoss.AttackOne));
                break;
            case 2:
                clip.Event(strike, nameof(WitherBoss.AttackTwo));
                break;
            case 3:
                clip.Event(strike, nameof(WitherBoss.AttackThree));
                break;
            case 4:
                clip.Event(strike, nameof(WitherBoss.AttackFour));
                break;
            case 5:
                clip.Event(strike, nameof(WitherBoss.AttackFive));
                break;
            default:
                clip.Event(strike, nameof(WitherBoss.AttackOne)).Event(strike + 0.8f, nameof(WitherBoss.AttackThree));
                break;
        }
        return clip.Event(l - 0.02f, nameof(WitherBoss.SetATKAnimIntZero));
    }
}

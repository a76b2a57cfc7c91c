using Blockyard.Content.Art;
using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// The neighbour, a chainsaw held up in his right hand, waiting off the lawn's far end; 70 s after a won
/// boss fight he runs down the middle lane toward the house with the saw roaring, and hurts nothing.
/// </summary>
internal static class ChainSawFigure
{
    public static readonly Vec3 Start = new(-4f, 5f, 12f);

    public static GameObject Build(Engine engine)
    {
        var figure = new GameObject("ChainSawMan");
        figure.Transform.Position = Start;
        var model = NeighbourModel.Instantiate();
        CreatureMount.Monster(figure, model);
        var hand = model.Transform.Find($"{Humanoid.RightArmBone}/{Humanoid.RightHandBone}")
            ?? throw new InvalidOperationException("The neighbour has no right hand.");
        var saw = new GameObject("ChainSaw", hand);
        saw.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = new Mesh("ChainSaw",
            [
                new MeshBox { Center = new Vec3(0f, -0.05f, 0.1f), Size = new Vec3(0.22f, 0.26f, 0.4f), Tint = new Color(0.9f, 0.45f, 0.1f) },
                new MeshBox { Center = new Vec3(0f, -0.05f, 0.6f), Size = new Vec3(0.06f, 0.14f, 0.7f), Tint = new Color(0.7f, 0.72f, 0.75f) },
            ]);
            r.SharedMaterial = new Material("ChainSaw");
        });
        figure.AddComponent<PhysicsBody>(b =>
        {
            b.UseGravity = false;
            b.Constraints = BodyConstraints.FreezeRotation;
        });
        figure.AddComponent<Animator>(a => a.Controller = Run(figure));
        figure.AddComponent<ChainSawMan>(c =>
            c.audioClips = [.. new[] { Sound.SoundLibrary.ChainSawStart, Sound.SoundLibrary.ChainSawRun }.Select(p => engine.Resources.Load<AudioClip>(p)).OfType<AudioClip>()]);
        figure.SetActive(false);
        engine.Add(figure);
        return figure;
    }

    // Legs and the free arm swing at a run; the saw arm stays held up in front.
    private static AnimatorController Run(GameObject figure)
    {
        const string model = CreatureMount.ModelName;
        var pose = new CreaturePose(figure);
        var run = new AnimationClip("ChainSawMan/run", 0.5f, loop: true);
        pose.Turn(run, $"{model}/{Humanoid.RightLegBone}", CreaturePose.Cycle(new Vec3(40f, 0f, 0f), 0.5f))
            .Turn(run, $"{model}/{Humanoid.LeftLegBone}", CreaturePose.Cycle(new Vec3(-40f, 0f, 0f), 0.5f))
            .Turn(run, $"{model}/{Humanoid.LeftArmBone}", CreaturePose.Cycle(new Vec3(35f, 0f, 0f), 0.5f))
            .Turn(run, $"{model}/{Humanoid.RightArmBone}", (0f, new Vec3(-80f, 0f, 0f)));
        return new AnimatorController("ChainSawMan").State("Run", run);
    }
}

namespace Blockyard.Content;

/// <summary>
/// Keys for a creature's clips written as offsets from each part's rest pose, read from the template:
/// a zombie's arm rests held forward, a spider's leg fanned and bent down, a mounted model turned to
/// its heading, and a swing of 30 degrees means 30 degrees from there. A part the model lacks is a
/// content error, reported when the template is built.
/// </summary>
internal sealed class CreaturePose(GameObject root)
{
    /// <summary>Turns <paramref name="path"/> by each key's angles (degrees) added to its rest angles.</summary>
    public CreaturePose Turn(AnimationClip clip, string path, params (float Time, Vec3 Offset)[] keys)
    {
        var rest = RestAngles(path);
        var turned = new (float, Vec3)[keys.Length];
        for (var i = 0; i < keys.Length; i++)
            turned[i] = (keys[i].Time, rest + keys[i].Offset);
        clip.Rotation(path, turned);
        return this;
    }

    /// <summary>Moves <paramref name="path"/> by each key's offset from its rest position.</summary>
    public CreaturePose Move(AnimationClip clip, string path, params (float Time, Vec3 Offset)[] keys)
    {
        var rest = Part(path).LocalPosition;
        var moved = new (float, Vec3)[keys.Length];
        for (var i = 0; i < keys.Length; i++)
            moved[i] = (keys[i].Time, rest + keys[i].Offset);
        clip.Position(path, moved);
        return this;
    }

    /// <summary>Holds <paramref name="path"/> at rest through the clip, so a clip left for this one leaves no limb behind.</summary>
    public CreaturePose Rest(AnimationClip clip, string path) => Turn(clip, path, (0f, Vec3.Zero));

    public bool Has(string path) => root.Transform.Find(path) != null;

    /// <summary>Out to +<paramref name="swing"/>, back through rest to −<paramref name="swing"/> and home over <paramref name="length"/>.</summary>
    public static (float Time, Vec3 Offset)[] Cycle(Vec3 swing, float length) =>
        [(0f, Vec3.Zero), (length * 0.25f, swing), (length * 0.5f, Vec3.Zero), (length * 0.75f, -swing), (length, Vec3.Zero)];

    private Vec3 RestAngles(string path)
    {
        var angles = Rotations.ToEuler(Part(path).LocalRotation);
        return new Vec3(Signed(angles.X), Signed(angles.Y), Signed(angles.Z));
    }

    private Transform Part(string path) =>
        root.Transform.Find(path) ?? throw new InvalidOperationException($"'{root.Name}' has no part '{path}' to animate.");

    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}

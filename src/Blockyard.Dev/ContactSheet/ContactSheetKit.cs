namespace Blockyard.Dev.ContactSheet;

/// <summary>
/// What the contact sheets share: a camera at a fixed tilt that frames whatever the sheet puts before
/// it, a sun from over the camera's shoulder, turning stands that centre their exhibit on the turning
/// axis, and the name tags under them.
/// </summary>
internal static class ContactSheetKit
{
    public static readonly Color Sky = new(0.42f, 0.6f, 0.82f);

    /// <summary>How fast the stands turn, in degrees a second.</summary>
    public const float TurnSpeed = 24f;

    /// <summary>A camera tilted <paramref name="pitch"/> degrees down, looking along +z; what is added to its framing stays in view.</summary>
    public static FramingCamera Camera(Engine engine, float pitch, float fieldOfView = 40f)
    {
        var camera = new GameObject("Main Camera") { Tag = Platform.Camera.MainCameraTag };
        camera.AddComponent(new Camera { FieldOfView = fieldOfView, Background = Sky });
        camera.Transform.Rotation = Rotations.FromEuler(pitch, 0f, 0f);
        var framing = camera.AddComponent<FramingCamera>();
        engine.Add(camera);
        return framing;
    }

    /// <summary>The camera's up, for laying a sheet out in a plane square to the view.</summary>
    public static Vec3 ViewUp(float pitch) => Vec3.Transform(Vec3.UnitY, Rotations.FromEuler(pitch, 0f, 0f));

    public static void Sun(Engine engine)
    {
        var sun = new GameObject("Sun");
        sun.AddComponent(new Light { Intensity = 1.1f });
        sun.Transform.Rotation = Rotations.FromEuler(45f, 30f, 0f);
        engine.Add(sun);
    }

    /// <summary>
    /// A stand at <paramref name="position"/> turning its exhibit about the vertical, the exhibit moved so
    /// the middle of what it draws is on the axis and its lowest point on the stand. The stand starts at
    /// <paramref name="startYaw"/> degrees, named "Stand " and the exhibit's name. Returns the exhibit's box about the stand.
    /// </summary>
    public static ExhibitBounds Stand(Engine engine, string name, GameObject exhibit, Vec3 position, float startYaw)
    {
        var measured = ExhibitBounds.Of(exhibit);
        var half = measured.Size * 0.5f;
        exhibit.Transform.LocalPosition -= new Vec3(measured.Centre.X, measured.Min.Y, measured.Centre.Z);
        // A turning exhibit must not be merged into the still scenery.
        foreach (var renderer in exhibit.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            renderer.IsStatic = false;

        var stand = new GameObject($"Stand {name}");
        stand.Transform.Position = position;
        stand.Transform.Rotation = Rotations.AngleAxis(startYaw, Vec3.UnitY);
        stand.AddComponent<Turntable>(t => t.DegreesPerSecond = TurnSpeed);
        exhibit.Transform.SetParent(stand.Transform, worldPositionStays: false);
        engine.Add(stand);
        return new ExhibitBounds(new Vec3(-half.X, 0f, -half.Z), new Vec3(half.X, measured.Size.Y, half.Z));
    }

    /// <summary>The points a turning exhibit can reach: the box of its turning circle, at the stand.</summary>
    public static IEnumerable<Vec3> TurningBox(Vec3 position, ExhibitBounds bounds)
    {
        var radius = bounds.TurningRadius;
        var box = new ExhibitBounds(new Vec3(-radius, bounds.Min.Y, -radius), new Vec3(radius, bounds.Max.Y, radius));
        return box.Corners(Matrix4x4.CreateTranslation(position));
    }

    /// <summary>A name tag hanging from <paramref name="top"/>; returns the points it covers, for the framing.</summary>
    public static IEnumerable<Vec3> Label(Engine engine, string name, Vec3 top, float width, float size, string? note = null, Color? color = null)
    {
        var tag = ExhibitLabel.Create(engine, $"Label {name}", name, note, width, size, color);
        tag.Transform.Position = top;
        engine.Add(tag);
        var height = ExhibitLabel.Height(tag);
        return
        [
            top + new Vec3(-width / 2f, 0f, 0f), top + new Vec3(width / 2f, 0f, 0f),
            top + new Vec3(-width / 2f, -height, 0f), top + new Vec3(width / 2f, -height, 0f),
        ];
    }
}

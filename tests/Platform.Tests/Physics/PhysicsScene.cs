/*
 * Gives physics tests an engine of their own and builds objects in it. Box, Sphere and Capsule set
 * up the object and its collider first and add it to the engine last, then return it so that Body
 * or Log can attach more. Time moves only when a test calls Frames. Disposing the scene removes
 * its data folder.
 */
namespace Blockyard.Platform.Tests;

/// <summary>A running engine in a fresh temp data folder, with short ways to build physics scenes.</summary>
internal sealed class PhysicsScene : IDisposable
{
    /// <summary>
    /// Simulated seconds per frame: 50 frames make one second.
    /// </summary>
    public const float Step = 0.02f;

    private readonly string _folder;

    public PhysicsScene()
    {
        // The Guid gives each scene its own folder, so scenes alive at the same time do not share
        // data.
        _folder = Path.Combine(Path.GetTempPath(), "blockyard-physics-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        Engine = new Engine(new EngineOptions { DataFolder = _folder, Seed = 1 });
    }

    public Engine Engine { get; }

    public PhysicsWorld Physics => Engine.Physics;

    /// <summary>
    /// The size is the full edge length, so Vec3.One reaches 0.5 from the centre.
    /// </summary>
    public GameObject Box(string name, Vec3 position, Vec3 size, Quaternion? rotation = null, int layer = 0, bool trigger = false)
    {
        var obj = Place(name, position, rotation, layer);
        obj.AddComponent<BoxCollider>(c =>
        {
            c.Size = size;
            c.IsTrigger = trigger;
        });
        return Engine.Add(obj);
    }

    public GameObject Sphere(string name, Vec3 position, float radius, int layer = 0, bool trigger = false)
    {
        var obj = Place(name, position, null, layer);
        obj.AddComponent<SphereCollider>(c =>
        {
            c.Radius = radius;
            c.IsTrigger = trigger;
        });
        return Engine.Add(obj);
    }

    /// <summary>
    /// The height runs from tip to tip: radius 1 and height 6 leave a straight core of 4. There is
    /// no layer parameter; the object starts on layer 0 and callers set Layer afterwards.
    /// </summary>
    public GameObject Capsule(string name, Vec3 position, float radius, float height, int direction = 1, Quaternion? rotation = null)
    {
        var obj = Place(name, position, rotation, 0);
        obj.AddComponent<CapsuleCollider>(c =>
        {
            c.Radius = radius;
            c.Height = height;
            c.Direction = direction;
        });
        return Engine.Add(obj);
    }

    /// <summary>A physics body on an object; without gravity unless asked, so tests move it on purpose.</summary>
    public static PhysicsBody Body(GameObject obj, bool gravity = false, bool kinematic = false, Vec3 velocity = default)
    {
        var body = obj.AddComponent<PhysicsBody>();
        body.UseGravity = gravity;
        body.IsKinematic = kinematic;
        body.Velocity = velocity;
        return body;
    }

    public static ContactLog Log(GameObject obj) => obj.AddComponent<ContactLog>();

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Engine.Step(Step);
    }

    public void Dispose()
    {
        // The check lets a second Dispose pass quietly, where Delete would throw on a missing
        // folder.
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    private static GameObject Place(string name, Vec3 position, Quaternion? rotation, int layer)
    {
        var obj = new GameObject(name) { Layer = layer };
        obj.Transform.LocalPosition = position;
        // The rotation is nullable because a default Quaternion is all zeros, which is not a
        // rotation; null becomes the identity here.
        obj.Transform.LocalRotation = rotation ?? Quaternion.Identity;
        return obj;
    }
}

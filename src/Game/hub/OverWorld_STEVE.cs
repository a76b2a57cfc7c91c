using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Blockyard.Game;

/// <summary>
/// The hub walker (tagged "Player"): keys, gamepad or the on-screen stick become a walking velocity;
/// it climbs one-block steps by itself, plays footsteps by the ground under it, wears the player's
/// skin, and keeps its place and facing in the store under "Player" + the hub's name, so each hub
/// puts the player back where they stood.
/// </summary>
public sealed class OverWorld_STEVE : Component, ISkinWearer
{
    public const string KeyPrefix = "Player";
    public const string Layer1Path = "SimplePlayer/Body/Layer1";
    public const string Layer2Path = "SimplePlayer/Body/Layer2";
    public const float SpeedFactor = 1.4f;
    public const float StepInterval = 0.3f;
    public const float SaveInterval = 1f;

    public static OverWorld_STEVE? instance;

    public PhysicsBody? _rigidbody;
    public Animator? _anim;
    public Vec3 dir;
    public bool IsMove;
    public float MoveSpeed = 5f;
    public AnimationCurve? curve;
    public AudioClip[] walksound_grass = [];
    public AudioClip[] walksound_stone = [];
    public float WalkTimer;
    public string key = "";
    public float SaveTimer;
    public bool CantJump;
    public Transform? RayUP;
    public Transform? RayDOWN;
    public int JunpForce = 12;
    public SkinnedMeshRenderer?[] Mat = [];

    // Where the last save put the walker, so standing still (give or take the ground contact's
    // jitter, well under a millimetre) writes nothing.
    private const float StillWithin = 0.001f;
    private const float StillTurnDegrees = 0.1f;
    private bool _saved;
    private Vec3 _savedPos;
    private Vec3 _savedRot;

    /// <summary>The walker's saved place: position and Euler angles in degrees.</summary>
    [CopyByValue]
    public sealed class PlayerData
    {
        public Vec3 Pos;
        public Vec3 Rot;

        /// <summary>{"Pos":{"x":…,"y":…,"z":…},"Rot":{"x":…,"y":…,"z":…}}</summary>
        public string ToJson()
        {
            var text = new StringBuilder();
            text.Append("{\"Pos\":");
            AppendVector(text, Pos);
            text.Append(",\"Rot\":");
            AppendVector(text, Rot);
            text.Append('}');
            return text.ToString();
        }

        /// <summary>Reads a stored record; damaged or incomplete text gives false and leaves the walker where the scene put it.</summary>
        public static bool TryFromJson(string text, out PlayerData data)
        {
            data = new PlayerData();
            if (string.IsNullOrEmpty(text))
                return false;
            try
            {
                using var document = JsonDocument.Parse(text);
                var root = document.RootElement;
                if (root.ValueKind != JsonValueKind.Object
                    || !TryVector(root, "Pos", out var pos) || !TryVector(root, "Rot", out var rot))
                    return false;
                data.Pos = pos;
                data.Rot = rot;
                return true;
            }
            catch (JsonException)
            {
                return false;
            }
        }

        private static void AppendVector(StringBuilder text, Vec3 v)
        {
            text.Append("{\"x\":").Append(v.X.ToString("R", CultureInfo.InvariantCulture))
                .Append(",\"y\":").Append(v.Y.ToString("R", CultureInfo.InvariantCulture))
                .Append(",\"z\":").Append(v.Z.ToString("R", CultureInfo.InvariantCulture)).Append('}');
        }

        private static bool TryVector(JsonElement root, string name, out Vec3 value)
        {
            value = default;
            if (!root.TryGetProperty(name, out var v) || v.ValueKind != JsonValueKind.Object)
                return false;
            if (!TryNumber(v, "x", out var x) || !TryNumber(v, "y", out var y) || !TryNumber(v, "z", out var z))
                return false;
            value = new Vec3(x, y, z);
            return true;
        }

        private static bool TryNumber(JsonElement obj, string name, out float value)
        {
            value = 0f;
            if (!obj.TryGetProperty(name, out var n) || n.ValueKind != JsonValueKind.Number || !n.TryGetSingle(out value))
                return false;
            return float.IsFinite(value);
        }
    }

    protected override void OnCreate()
    {
        instance = this;
        _anim = GameObject.GetComponentInChildren<Animator>();
        _rigidbody = GameObject.GetComponent<PhysicsBody>();
        key = KeyPrefix + Engine.Scenes.ActiveName;
    }

    protected override void OnStart()
    {
        Mat = [FindSkin(Layer1Path), FindSkin(Layer2Path)];
        ChangeSkin();
        if (Engine.Store.HasKey(key))
            LoadData();
        curve = InputCenter.instance?.curve ?? curve;
        WalkTimer = Time.TimeSinceStart;
    }

    protected override void OnPhysicsStep()
    {
        if (_rigidbody.IsMissing())
            return;
        AddGravity();
        var input = InputCenter.instance;
        if (input is null)
            return;
        if (!input.IsPhoneControll)
            WalkByKeys(input);
        else
            WalkByStick();
    }

    protected override void OnUpdate()
    {
        RayTest();
        AutoJump();
        SaveTimer += Time.FrameTime;
        if (SaveTimer > SaveInterval)
        {
            SaveTimer = 0f;
            if (MovedSinceSave())
                SaveData();
        }
        Footsteps();
        Face();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>Stores the walker's position and facing under this hub's key, flushed at once.</summary>
    public void SaveData()
    {
        if (key.Length == 0)
            return;
        var data = new PlayerData { Pos = Transform.Position, Rot = Transform.EulerAngles };
        Engine.Store.SetString(key, data.ToJson());
        Engine.Store.Flush();
        (_saved, _savedPos, _savedRot) = (true, data.Pos, data.Rot);
    }

    private bool MovedSinceSave()
    {
        if (!_saved || Vec3.Distance(_savedPos, Transform.Position) > StillWithin)
            return true;
        var turn = Vec3.Abs(_savedRot - Transform.EulerAngles);
        // Angles wrap at 360: a turn from 359.95 to 0.05 degrees is a tenth of a degree.
        turn = Vec3.Min(turn, new Vec3(360f) - turn);
        return MathF.Max(turn.X, MathF.Max(turn.Y, turn.Z)) > StillTurnDegrees;
    }

    /// <summary>Puts the walker where this hub's record says; a damaged record leaves it where it is.</summary>
    public void LoadData()
    {
        if (!PlayerData.TryFromJson(SaveSystem.LoadByPref(Engine.Store, key), out var data))
            return;
        Transform.Position = data.Pos;
        Transform.EulerAngles = data.Rot;
    }

    /// <summary>Forgets this hub's record: the next visit starts at the scene's own spot.</summary>
    public void CleanData()
    {
        Engine.Store.DeleteKey(key);
        Engine.Store.Flush();
        _saved = false;
    }

    public void ChangeSkin()
    {
        if (MainSystem.instance is not { } system)
            return;
        system.LoadPlayerSkin(Mat);
        system.ChangePlayerSlim(Mat);
    }

    /// <summary>Ground test: standing on hub ground lets the walker climb steps.</summary>
    public void RayTest()
    {
        CantJump = !Engine.Physics.Raycast(new Ray(Transform.Position + new Vec3(0f, 0.2f, 0f), -Vec3.UnitY), out _, 0.3f, Layers.WalkableMask);
    }

    /// <summary>A one-block step ahead lifts the walker; anything reaching the upper probe is too high.</summary>
    public void AutoJump()
    {
        if (CantJump || _rigidbody.IsMissing() || dir == Vec3.Zero)
            return;
        if (!RayUP.IsMissing() && Engine.Physics.Raycast(new Ray(RayUP.Position, dir), out _, 0.5f, Layers.WalkableMask))
            return;
        if (RayDOWN.IsMissing() || !Engine.Physics.Raycast(new Ray(RayDOWN.Position, dir), out _, 0.5f, Layers.WalkableMask))
            return;
        var velocity = _rigidbody.Velocity;
        _rigidbody.Velocity = new Vec3(velocity.X, JunpForce, velocity.Z);
    }

    /// <summary>The walker's own gravity: one unit per second off the vertical speed each physics step.</summary>
    public void AddGravity()
    {
        if (_rigidbody.IsMissing())
            return;
        var velocity = _rigidbody.Velocity;
        _rigidbody.Velocity = new Vec3(velocity.X, velocity.Y - 1f, velocity.Z);
    }

    // Right wins over left and down over up; up walks toward -z and right toward -x, which is how
    // the hubs' fixed camera looks at the world.
    private void WalkByKeys(InputCenter input)
    {
        var h = input.R ? 1f : input.L ? -1f : 0f;
        var v = input.Down ? -1f : input.Up ? 1f : 0f;
        dir = new Vec3(-h, 0f, -v);
        SetMoving(input.R || input.L || input.Up || input.Down);
        if (dir.Length() > 1f)
            dir = Vec3.Normalize(dir);
        var velocity = _rigidbody!.Velocity;
        _rigidbody.Velocity = new Vec3(dir.X * MoveSpeed * SpeedFactor, velocity.Y, dir.Z * MoveSpeed * SpeedFactor);
    }

    private void WalkByStick()
    {
        var stick = Handler.instance?.InputImport ?? Vec2.Zero;
        var length = stick.Length();
        if (length != 0f)
        {
            dir = new Vec3(-stick.X, 0f, -stick.Y);
            if (dir.Length() > 1f)
                dir = Vec3.Normalize(dir);
            SetMoving(true);
        }
        else
        {
            SetMoving(false);
        }
        var speed = curve?.Evaluate(length / 40f) ?? 1f;
        if (length != 0f)
        {
            var velocity = _rigidbody!.Velocity;
            _rigidbody.Velocity = new Vec3(speed * MoveSpeed * dir.X * SpeedFactor, velocity.Y, speed * MoveSpeed * dir.Z * SpeedFactor);
        }
        else
        {
            // Letting go of the stick stops the walker dead, falling included.
            _rigidbody!.Velocity = Vec3.Zero;
        }
    }

    private void SetMoving(bool moving)
    {
        IsMove = moving;
        _anim?.SetBool("Run", moving);
    }

    private void Footsteps()
    {
        if (!IsMove || Time.TimeSinceStart <= WalkTimer + StepInterval)
            return;
        if (!Engine.Physics.Raycast(new Ray(Transform.Position + new Vec3(0f, 0.5f, 0f), -Vec3.UnitY), out var hit, 5f, Layers.WalkableMask))
            return;
        WalkTimer = Time.TimeSinceStart;
        switch (hit.Collider.Name)
        {
            case "Grass_Block":
            case "Dirt_Path":
                OneShots.PlayRandom(walksound_grass, Random);
                break;
            case "Stone":
                OneShots.PlayRandom(walksound_stone, Random);
                break;
        }
    }

    private void Face()
    {
        if (dir == Vec3.Zero)
            return;
        var forward = Slerp(Transform.Forward, dir, 7f * Time.FrameTime);
        var flat = new Vec3(forward.X, 0f, forward.Z);
        if (flat.LengthSquared() > 1e-8f)
            Transform.Rotation = Rotations.LookRotation(flat);
    }

    /// <summary>Spherical interpolation of two directions (lengths interpolated linearly), t clamped to [0, 1].</summary>
    public static Vec3 Slerp(Vec3 from, Vec3 to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var lengthFrom = from.Length();
        var lengthTo = to.Length();
        if (lengthFrom < 1e-6f || lengthTo < 1e-6f)
            return Vec3.Lerp(from, to, t);
        var a = from / lengthFrom;
        var b = to / lengthTo;
        var angle = MathF.Acos(Math.Clamp(Vec3.Dot(a, b), -1f, 1f));
        Vec3 direction;
        if (angle < 1e-4f)
        {
            direction = Vec3.Normalize(Vec3.Lerp(a, b, t));
        }
        else
        {
            var axis = Vec3.Cross(a, b);
            if (axis.LengthSquared() < 1e-10f)
            {
                // Straight behind: turn about the vertical (the part of it square to the direction).
                var helper = MathF.Abs(a.Y) < 0.99f ? Vec3.UnitY : Vec3.UnitX;
                axis = helper - a * Vec3.Dot(a, helper);
            }
            direction = Vec3.Transform(a, Quaternion.CreateFromAxisAngle(Vec3.Normalize(axis), angle * t));
        }
        return direction * (lengthFrom + (lengthTo - lengthFrom) * t);
    }

    private SkinnedMeshRenderer? FindSkin(string path) => Transform.Find(path)?.GameObject.GetComponent<SkinnedMeshRenderer>();
}

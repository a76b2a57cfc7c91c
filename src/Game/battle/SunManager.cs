namespace Blockyard.Game;

/// <summary>Holds the battle's sun, shows it, drops sky suns by day and tells the plants whether it is day.</summary>
public sealed class SunManager : Component
{
    public const float SkySunInterval = 15f;

    /// <summary>How far in front of the camera a collected sun ends its flight, under the counter.</summary>
    public const float CounterDistance = 18f;

    public static SunManager? Instance;

    public int SunCount;
    public Text? suncount;
    public GameObject? Sun;
    private float timer;
    public bool IsDay;
    public bool NoProduce;

    protected override void OnStart()
    {
        suncount = Engine.FindWithTag("SunText")?.GetComponent<Text>();
        if (suncount != null)
            suncount.Color = Color.White;
        timer = Time.TimeSinceStart - 10f;
        Instance = this;
    }

    protected override void OnUpdate()
    {
        if (suncount != null && !suncount.IsDestroyed)
            suncount.Value = SunCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var day = IsDayLight(LightManager.instance?.Sunlight);
        var now = Time.TimeSinceStart;
        if (now - timer > SkySunInterval && day && CameraMove.Started && LevelManager.instance is not { Win: true } && !NoProduce)
        {
            timer = now;
            DropSkySun();
        }
        IsDay = day;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>The point in the world that shows on the sun counter, a little in front of the main camera; null without either.</summary>
    public Vec3? CounterInWorld()
    {
        if (suncount == null || suncount.IsDestroyed || Engine.MainCamera is not { } camera)
            return null;
        if (suncount.GetComponent<RectTransform>() is not { } rect || !Engine.Ui.TryGetScreenRect(rect, out var screen))
            return null;
        return camera.ScreenPointToRay(screen.Center).GetPoint(CounterDistance);
    }

    /// <summary>
    /// Day while the light's turn about its own x axis lies strictly between 5° and 175°: the light
    /// then points down by more than sin 5°. Reading the slope rather than an Euler angle keeps the test
    /// right on both sides of 90°, where Euler angles fold back. No light at all counts as day.
    /// </summary>
    public static bool IsDayLight(Transform? light)
    {
        if (light == null)
            return true;
        return -light.Forward.Y > MathF.Sin(5f * MathF.PI / 180f);
    }

    private void DropSkySun()
    {
        if (Sun == null)
            return;
        var a = Random.Range(16, 24);
        var b = Random.Range(8, 17);
        var position = new Vec3(a, 20f, b);
        Sun.Transform.LocalPosition = position;
        Spawn(Sun, position, Sun.Transform.LocalRotation);
    }
}

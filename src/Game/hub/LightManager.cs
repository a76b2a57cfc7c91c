namespace Blockyard.Game;

/// <summary>Turns the scene's sun light about its own x axis at a steady speed; battles read day and night from it.</summary>
public sealed class LightManager : Component
{
    public Transform? Sunlight;
    public static LightManager? instance;
    public float RotateSpeed;
    public bool IsRandomTime;

    protected override void OnStart()
    {
        Sunlight = Transform.Find("SunLight");
        instance = this;
        if (IsRandomTime && Sunlight != null)
            TurnLight(Random.Range(0, 360));
    }

    protected override void OnUpdate()
    {
        if (Sunlight != null && RotateSpeed != 0f)
            TurnLight(RotateSpeed * Time.FrameTime);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    private void TurnLight(float degrees)
    {
        Sunlight!.LocalRotation *= Rotations.AngleAxis(degrees, Vec3.UnitX);
    }
}

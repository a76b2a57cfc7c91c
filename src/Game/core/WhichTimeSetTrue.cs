namespace Blockyard.Game;

/// <summary>Shows its objects <see cref="time"/> seconds after it first runs, once.</summary>
public sealed class WhichTimeSetTrue : Component
{
    public float time;
    private float timer;
    private bool IsSet;
    public GameObject?[] OBJs = [];

    protected override void OnUpdate()
    {
        if (IsSet)
            return;
        timer += Time.FrameTime;
        if (timer <= time)
            return;
        IsSet = true;
        foreach (var obj in OBJs)
            obj.SetActiveIfThere(true);
    }
}

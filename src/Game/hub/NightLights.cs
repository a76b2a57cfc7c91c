namespace Blockyard.Game;

/// <summary>
/// Shows its objects (torch flames, fireflies) only while the scene's sun is down, and hides them
/// again at daybreak: the hub's lights come on by themselves as its day turns to night.
/// </summary>
public sealed class NightLights : Component
{
    public GameObject?[] Lit = [];

    private bool? _shown;

    protected override void OnUpdate()
    {
        var night = !SunManager.IsDayLight(LightManager.instance?.Sunlight);
        if (_shown == night)
            return;
        _shown = night;
        foreach (var obj in Lit)
            obj.SetActiveIfThere(night);
    }
}

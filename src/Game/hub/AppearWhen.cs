namespace Blockyard.Game;

/// <summary>Scenery that only shows once the progress has reached a level.</summary>
public sealed class AppearWhen : Component
{
    public int whenl;

    protected override void OnUpdate()
    {
        if (Setting.Instance != null && Setting.Instance.LevelNow < whenl)
            GameObject.SetActive(false);
    }
}

namespace Blockyard.Game;

/// <summary>A tab of the settings panel: pointing at it selects its page (no click needed).</summary>
public sealed class ButtonO : Component, IPointerEnterHandler
{
    public enum Buttoo
    {
        Quality = 0,
        Sound = 1,
        Describe = 2,
        GameSet = 3,
        Controls = 4,
    }

    public Buttoo button;

    public void OnPointerEnter(PointerEventData eventData) => Select();

    /// <summary>Selects this tab's page on the settings panel.</summary>
    public void Select()
    {
        if (Setting.Instance is not { } setting)
            return;
        switch (button)
        {
            case Buttoo.Quality:
                setting.QualitySetOn();
                break;
            case Buttoo.Sound:
                setting.SoundSetOn();
                break;
            case Buttoo.Describe:
                setting.DescribeOn();
                break;
            case Buttoo.GameSet:
                setting.GameSetOn();
                break;
            case Buttoo.Controls:
                setting.ControlsSetOn();
                break;
        }
    }
}

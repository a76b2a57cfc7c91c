namespace Blockyard.Game;

/// <summary>An almanac entry's button: a click shows entry <see cref="num"/> on its page.</summary>
public sealed class AtlasButton : Component
{
    public int num;

    public void ButtonDown() => AtlasPlant.instance?.changePlant(num);

    public void ButtonDownMonster() => AtlasMonster.instance?.changeMonster(num);
}

namespace Blockyard.Game;

/// <summary>
/// The boss's health across the top of the battle screen: its name, and a bar that empties as it is
/// hurt. It follows whichever monster the level manager names as the boss, so a boss that changes
/// form keeps one bar; it stays hidden until that boss is on the field.
/// </summary>
public sealed class BossHealthBar : Component
{
    public Image? Fill;
    public Text? BossName;
    public GameObject? Shown;

    private Enemy? _named;

    protected override void OnUpdate()
    {
        var level = LevelManager.instance;
        var boss = level?.BossEnemy;
        var onField = boss != null && !boss.IsDestroyed && boss.GameObject.ActiveInHierarchy && CameraMove.Started;
        if (Shown != null && Shown.ActiveSelf != onField)
            Shown.SetActive(onField);
        if (!onField)
            return;
        if (boss != _named)
        {
            _named = boss;
            if (BossName != null)
                BossName.Key = boss!._data.name;
        }
        if (Fill != null && level!.BossEnemyMaxHealth > 0)
            Fill.FillAmount = Math.Clamp((float)boss!.Health / level.BossEnemyMaxHealth, 0f, 1f);
    }
}

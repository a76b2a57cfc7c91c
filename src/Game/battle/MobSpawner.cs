/*
 * Places a spinning half-size copy of enemy over the block at the start, then watches
 * LevelManager's WaveCount each frame. When the count reaches BigWave or BigWaveLast, OnUpdate
 * sets SummonStrength and schedules Summon, which shows the burst and spawns that many monsters
 * around the block. The spawned monsters are added to the level's MonsterSummonCount.
 */
namespace Blockyard.Game;

/// <summary>
/// A spawner block on the field: shows a small spinning copy of its monster and summons extra monsters
/// 3 s after the big wave and after the last wave begin.
/// </summary>
public sealed class MobSpawner : Component
{
    public GameObject? enemy;
    public int SummonStrength;
    public GameObject? BurstParticalOBJ;
    /// <summary>
    /// a[0] is set once the big wave's summon has been scheduled, a[1] once the last wave's has;
    /// without them OnUpdate would schedule it again in each frame of the wave.
    /// </summary>
    public bool[] a = new bool[2];
    private GameObject? ShowMonster;

    /// <summary>The spinning miniature.</summary>
    public GameObject? Miniature => ShowMonster;

    protected override void OnStart()
    {
        BurstParticalOBJ?.SetActive(false);
        if (a.Length < 2)
            a = new bool[2];
        if (enemy == null)
            return;
        ShowMonster = Spawn(enemy, Transform.Position + new Vec3(0f, 0.1f, 0f), enemy.Transform.LocalRotation);
        MakeMiniature(ShowMonster);
    }

    protected override void OnUpdate()
    {
        if (ShowMonster != null && !ShowMonster.IsDestroyed)
            ShowMonster.Transform.Rotation = Rotations.AngleAxis(720f * Time.FrameTime, Vec3.UnitY) * ShowMonster.Transform.Rotation;

        var level = LevelManager.instance;
        if (level == null)
            return;
        if (level.WaveCount == level.BigWave && !a[0])
        {
            a[0] = true;
            // Summon reads SummonStrength when it runs 3 s later, not now.
            SummonStrength = 1;
            Schedule(nameof(Summon), 3f);
        }
        if (level.WaveCount == level.BigWaveLast && !a[1])
        {
            a[1] = true;
            SummonStrength = 2;
            Schedule(nameof(Summon), 3f);
        }
    }

    public void Summon()
    {
        if (BurstParticalOBJ != null && !BurstParticalOBJ.IsDestroyed)
        {
            BurstParticalOBJ.SetActive(true);
            Schedule(nameof(BurstParticalUnable), 1f);
        }
        if (enemy == null)
            return;
        for (var i = 0; i < SummonStrength; i++)
        {
            var r = Random.Range(-1f, 1f);
            // The upper bound of the integer range is left out, so k is -1, 0 or 1: r = 0.5 and k
            // = -1 give an offset of (1, 1, -2).
            var k = Random.Range(-1, 2);
            var position = Transform.Position + new Vec3(2f * r, 1f, 2f * k);
            Spawn(enemy, position, enemy.Transform.LocalRotation);
            // Uncounted monsters would let the wave pass as cleared while they still stand.
            if (LevelManager.instance != null)
                LevelManager.instance.MonsterSummonCount++;
        }
    }

    public void BurstParticalUnable()
    {
        BurstParticalOBJ?.SetActive(false);
    }

    // The miniature is only a model: no collider, physics, animation or monster behaviour.
    private void MakeMiniature(GameObject mini)
    {
        foreach (var collider in mini.GetComponentsInChildren<Collider>(includeInactive: true))
            collider.Enabled = false;
        mini.Tag = GameObject.DefaultTag;
        mini.Layer = Layers.Default;
        var doomed = new List<Component>();
        foreach (var component in mini.Components)
        {
            // The name test catches monster scripts that do not derive from Enemy; they have to
            // keep the Enemy_ prefix or they would go on running on the miniature.
            if (component is PhysicsBody or Animator or Enemy || component.GetType().Name.StartsWith("Enemy_", StringComparison.Ordinal))
                doomed.Add(component);
        }
        foreach (var component in doomed)
            Destroy(component);
        mini.Transform.LocalScale *= 0.5f;
        mini.Transform.LocalRotation *= Rotations.AngleAxis(15f, Vec3.UnitX);
    }
}

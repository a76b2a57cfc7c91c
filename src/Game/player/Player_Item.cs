namespace Blockyard.Game;

/// <summary>
/// What the character holds and wears. Each frame it shows the held item's hand model and, while the
/// use input is held, uses it: swords swing, the axe and the bare hand strike, the hand breaks blocks,
/// the bow shoots, the fire striker lights cells and TNT, TNT is placed, food heals and potions work.
/// One use cooldown is shared by every item, so switching items does not reset it.
/// </summary>
public sealed class Player_Item : Component
{
    public const float BowMoveSpeed = 5.5f;
    public const float UseLength = 1.4f;
    public const float RecoveryTick = 0.2f;
    public const string HitEffectResource = "HitPartical";
    public const string FireResource = "Fire 1";
    public const string TntResource = "TNT";
    public const string EatFullSound = "Sound/Player/EatFull";
    public const string IgniteSound = "Sound/TessarockSound/fire/ignite";
    public const string TntPlaceSound = "Sound/TessarockSound/dig/grass2";
    public const string DrinkSound = "Sound/Player/drink";

    /// <summary>The animation parameter that says the held item is eaten or drunk rather than swung.</summary>
    public const string EatParameter = "IsEat";

    /// <summary>The punch sounds "…/attack/strong1" to "…/attack/strong6".</summary>
    public static string PunchSound(int n) => $"Sound/TessarockSound/mob/player/attack/strong{n}";

    public static string EatSoundPath(int n) => $"Sound/Player/eat{n}";

    public int ItemID;
    public static Player_Item? Instance;
    public GameObject?[] items = [];
    public Transform? ItemGroup;
    private float AttackTimer;
    private float EatTimer;
    private float EatTimer2;
    private float EatRecoverTimer;
    private float EatValue;
    public GameObject? _PlayerArrow;
    public Transform? ShootPoint;
    public Slot?[] slots = [];
    public Sweep? targetsweep;
    private Animator? _anim;
    private Transform? playertransform;
    public bool HasNearMonster;
    private GameObject? CriticalHit;
    private AudioClip?[] Punchs = [];
    private AudioClip? Ignite_clip;
    // Reused by the nearest-monster search, which runs every frame an item is used.
    private readonly List<GameObject> _monsters = [];
    private AudioClip? TNTsound;
    private AudioClip?[] EatSound = [];
    private AudioClip? DrinkSoound;
    public int[] ArmValue = new int[4];
    public GameObject?[] Armor = [];
    private GameObject? _Fire;
    private GameObject? TntObj;
    public bool IsGoldArm;
    public int[] GoldCount = new int[4];

    /// <summary>Seconds of recovery left after the last meal.</summary>
    public float RecoveryLeft => EatValue;

    /// <summary>Seconds the current meal or drink has lasted.</summary>
    public float UseProgress => EatTimer2;

    protected override void OnCreate()
    {
        var resources = Engine.Resources;
        Punchs = new AudioClip?[6];
        for (var i = 0; i < Punchs.Length; i++)
            Punchs[i] = resources.Load<AudioClip>(PunchSound(i + 1));
        Ignite_clip = resources.Load<AudioClip>(IgniteSound);
        TNTsound = resources.Load<AudioClip>(TntPlaceSound);
        EatSound = [resources.Load<AudioClip>(EatSoundPath(1)), resources.Load<AudioClip>(EatSoundPath(2)), resources.Load<AudioClip>(EatSoundPath(3))];
        DrinkSoound = resources.Load<AudioClip>(DrinkSound);
        _Fire = resources.Load<GameObject>(FireResource);
        TntObj = resources.Load<GameObject>(TntResource);
        _anim = GetComponent<Animator>();
        GoldCount = new int[4];
    }

    protected override void OnStart()
    {
        CriticalHit = Engine.Resources.Load<GameObject>(HitEffectResource);
        AttackTimer = Time.TimeSinceStart;
        if (!ItemGroup.IsMissing())
        {
            var children = ItemGroup.Children;
            items = new GameObject?[children.Count];
            for (var i = 0; i < children.Count; i++)
                items[i] = children[i].GameObject;
        }
        Instance = this;
        playertransform = Engine.FindWithTag("Player")?.Transform;
    }

    protected override void OnUpdate()
    {
        var dt = Time.FrameTime;
        Recover(dt);
        IsGoldArm = GoldCount[0] + GoldCount[1] + GoldCount[2] + GoldCount[3] > 0;
        for (var i = 0; i < items.Length; i++)
            items[i].SetActiveIfThere(i == ItemID);
        _anim?.SetBool(EatParameter, IsEatenOrDrunk((Stuff.Type)ItemID));
        Use();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Wears an armour piece: records its value and shows its model parts in their materials.</summary>
    public void PutOnArmor(int place, int Value, Material? mat1, Material? mat2)
    {
        if (place is < 0 or > 3 || place >= ArmValue.Length)
            return;
        ArmValue[place] = Value;
        foreach (var (part, useSecond) in PartsOf(place))
        {
            var piece = part < Armor.Length ? Armor[part] : null;
            if (piece.IsMissing())
                continue;
            piece.SetActive(true);
            var material = useSecond ? mat2 : mat1;
            if (material != null && piece.GetComponent<MeshRenderer>() is { } renderer)
                renderer.SharedMaterial = material;
        }
    }

    /// <summary>Takes the armour of a place off: no value, model parts hidden.</summary>
    public void ClenArmor(int place)
    {
        if (place is < 0 or > 3 || place >= ArmValue.Length)
            return;
        ArmValue[place] = 0;
        foreach (var (part, _) in PartsOf(place))
        {
            if (part < Armor.Length)
                Armor[part].SetActiveIfThere(false);
        }
    }

    /// <summary>Zombified pigs and piglins that are hit turn on the player.</summary>
    public void MobHate(Enemy enmey)
    {
        if (LevelManager.instance is not { } level)
            return;
        if (enmey.IsZombiePig)
            level.PlayerHate();
        if (enmey.IsPigLin)
            level.PigLinHate();
    }

    /// <summary>The nearest object tagged "Enemy"; the first one met wins a tie.</summary>
    public GameObject? FindClosestEnemy()
    {
        GameObject? closest = null;
        var best = float.PositiveInfinity;
        var here = Transform.Position;
        Engine.FindAllWithTag("Enemy", _monsters);
        foreach (var enemy in _monsters)
        {
            var distance = Vec3.DistanceSquared(enemy.Transform.Position, here);
            if (distance < best)
            {
                best = distance;
                closest = enemy;
            }
        }
        return closest;
    }

    /// <summary>Turns the character toward the nearest monster when it is closer than <paramref name="dis"/>.</summary>
    public void ChangeFace(float dis)
    {
        var nearest = FindClosestEnemy();
        if (nearest == null)
        {
            HasNearMonster = false;
            return;
        }
        var d = nearest.Transform.Position - Transform.Position;
        var length = d.Length();
        HasNearMonster = length <= dis;
        if (length < dis && Player_Steve.Instance is { } player)
            player.faceDir = d;
    }

    /// <summary>Animation event of the drawn bow: one arrow along the character's facing.</summary>
    public void Shoott()
    {
        if (_PlayerArrow != null)
        {
            var from = ShootPoint.IsMissing() ? Transform.Position : ShootPoint.Position;
            var forward = (playertransform.IsMissing() ? Transform : playertransform).Forward;
            Spawn(_PlayerArrow, from, Rotations.LookRotation(forward));
        }
        SubDurable();
        if (SlotManager.instance?.targetArrow is { } arrows)
            arrows.iteminfo.ItemAmount -= 1;
    }

    public void GetItem(int ID) => ItemID = ID;

    public void CleanWaveAni() => _anim?.SetBool("IsWave", false);

    /// <summary>The held item wears by one point.</summary>
    public void SubDurable()
    {
        if (Selected() is { } held)
            held.ItemDurable -= 1;
    }

    /// <summary>One of the held stack is used up.</summary>
    public void SubAount()
    {
        if (Selected() is { } held)
            held.ItemAmount -= 1;
    }

    /// <summary>Cell fire or TNT lighting with the fire striker.</summary>
    public void Ignite_Grid()
    {
        if (!AimedCell(out var grid))
            return;
        var now = Time.TimeSinceStart;
        if (grid.HasPlant)
        {
            var target = grid.target;
            if (target.IsMissing() || target.GetComponent<global::Blockyard.Game.TNT>() is not { } tnt || !target.CompareTag("Block"))
                return;
            if (!UseHeld() || now <= AttackTimer + 0.5f)
                return;
            StartUse(now);
            tnt.Ingnite();
            OneShots.Play(Ignite_clip);
            SubDurable();
            return;
        }
        if (!UseHeld() || now <= AttackTimer + 1f)
            return;
        StartUse(now);
        OneShots.Play(Ignite_clip);
        SubDurable();
        if (_Fire != null)
        {
            var cell = grid.Transform.Position;
            Spawn(_Fire, new Vec3(cell.X, cell.Y + 0.5f, cell.Z), _Fire.Transform.LocalRotation);
        }
    }

    /// <summary>Places a block of TNT on the free cell ahead.</summary>
    public void TNT()
    {
        if (!AimedCell(out var grid))
            return;
        var now = Time.TimeSinceStart;
        if (grid.HasPlant || !UseHeld() || now <= AttackTimer + 1f)
            return;
        StartUse(now);
        OneShots.Play(TNTsound);
        SubAount();
        if (TntObj != null)
        {
            var cell = grid.Transform.Position;
            Spawn(TntObj, new Vec3(cell.X, 5f, cell.Z), TntObj.Transform.LocalRotation);
        }
    }

    /// <summary>Eating: 1.4 s of holding use below 20 health, then <paramref name="RecoverValue"/> s of recovery.</summary>
    public void EatFoodAndRecover(float RecoverValue)
    {
        if (!UseHeld() || Player_Steve.Instance is not { Health: < 20 } player)
        {
            EatTimer = EatTimer2 = 0f;
            return;
        }
        player.AttackTimer = 0.2f;
        var done = HoldUse(out var ticked);
        if (ticked)
            OneShots.PlayRandom(EatSound, Random);
        if (done)
        {
            // A new meal replaces the recovery still running.
            EatValue = RecoverValue;
            OneShots.Play(Engine.Resources.Load<AudioClip>(EatFullSound));
        }
    }

    /// <summary>Drinking: 1.4 s of holding use at any health; kind 0 resistance, kind 1 strength.</summary>
    public void DrinkPotion(int ID)
    {
        if (!UseHeld())
        {
            EatTimer = EatTimer2 = 0f;
            return;
        }
        if (Player_Steve.Instance is { } player)
            player.AttackTimer = 0.2f;
        var done = HoldUse(out var ticked);
        if (ticked)
            OneShots.Play(DrinkSoound);
        if (!done)
            return;
        if (ID == 1)
            Player_Steve.Instance?.PowerPotion();
        else
            Player_Steve.Instance?.AntiPotion();
    }

    // One frame of holding use over food or a potion: a sound each tick, and true once the whole use
    // has passed (the item is then used up).
    private bool HoldUse(out bool ticked)
    {
        _anim?.SetBool("IsWave", true);
        var dt = Time.FrameTime;
        EatTimer += dt;
        EatTimer2 += dt;
        ticked = EatTimer > RecoveryTick;
        if (ticked)
            EatTimer = 0f;
        if (EatTimer2 <= UseLength)
            return false;
        EatTimer = EatTimer2 = 0f;
        SubAount();
        return true;
    }

    /// <summary>Block breaking with the bare hand: highlights the block ahead and hits it while use is held.</summary>
    public void HighLightBlock()
    {
        var origin = Transform.Position + Transform.Forward * 1.3f + new Vec3(0f, 4f, 0f);
        if (!Engine.Physics.Raycast(new Ray(origin, -Vec3.UnitY), out var hit, 10f, Layers.PlantsAndPlayerMask) || !hit.GameObject.CompareTag("Block"))
            return;
        hit.GameObject.GetComponent<Block>()?.HighLight();
        if (!UseHeld())
            return;
        _anim?.SetBool("IsWave", true);
        var now = Time.TimeSinceStart;
        if (now <= AttackTimer + 0.3f)
            return;
        AttackTimer = now;
        if (Player_Steve.Instance is { } player)
            player.AttackTimer = 0.2f;
        hit.GameObject.GetComponent<Plants>()?.Hurt(2);
    }

    private static IEnumerable<(int Part, bool UseSecond)> PartsOf(int place) => place switch
    {
        0 => [(0, false)],
        1 => [(1, false), (2, false), (3, false), (4, true)],
        2 => [(5, true), (6, true)],
        3 => [(7, false), (8, false)],
        _ => [],
    };

    private void Recover(float dt)
    {
        if (EatValue <= 0f)
            return;
        EatValue -= dt;
        if (EatValue <= 0f)
            return;
        EatRecoverTimer += dt;
        if (EatRecoverTimer > RecoveryTick)
        {
            Player_Steve.Instance?.AddHealth(1);
            EatRecoverTimer = 0f;
        }
    }

    private void Use()
    {
        var held = (Stuff.Type)ItemID;
        var bow = held is Stuff.Type.bow or Stuff.Type.crossbow;
        // Switching away from a drawn bow lowers it, or the character would stay rooted to the spot.
        if (!bow && Player_Steve.Instance is { IsShoot: true })
            LowerBow();
        switch (held)
        {
            case Stuff.Type.bow:
            case Stuff.Type.crossbow:
                Bow();
                break;
            case Stuff.Type.iron_sword:
                Sword(6, 0.8f);
                break;
            case Stuff.Type.final_sword:
                Sword(13, 0.2f);
                break;
            case Stuff.Type.golden_sword:
                Sword(5, 0.3f);
                break;
            case Stuff.Type.stoneSword:
                Sword(6, 1.2f);
                break;
            case Stuff.Type.golden_axe:
                Axe();
                break;
            case Stuff.Type.ignite_stone:
                Ignite_Grid();
                break;
            case Stuff.Type.TNT:
                TNT();
                break;
            case Stuff.Type.rawPorkChop:
                EatFoodAndRecover(1.2f);
                break;
            case Stuff.Type.PorkChop:
                EatFoodAndRecover(2.4f);
                break;
            case Stuff.Type.yaoshui_anti:
                DrinkPotion(0);
                break;
            case Stuff.Type.yaoshui_power:
                DrinkPotion(1);
                break;
            default:
                HighLightBlock();
                Punch();
                break;
        }
    }

    private void Bow()
    {
        if (UseHeld() && SlotManager.instance is { HasArrow: true })
        {
            if (InputCenter.instance is { IsPhoneControll: true })
                ChangeFace(30f);
            Player_Steve.Instance?.Shoot();
            return;
        }
        LowerBow();
    }

    private void LowerBow()
    {
        _anim?.SetBool("IsRShoot", false);
        if (Player_Steve.Instance is { } player)
        {
            player.MoveSpeed = BowMoveSpeed;
            player.IsShoot = false;
        }
    }

    private void Sword(int damage, float cooldown)
    {
        if (!UseHeld())
            return;
        var now = Time.TimeSinceStart;
        if (now > AttackTimer + cooldown)
        {
            if (targetsweep != null)
                targetsweep.Damage = damage;
            AttackTimer = now;
            Player_Steve.Instance?.Sweep();
        }
        ChangeFace(3f);
    }

    private void Axe()
    {
        var now = Time.TimeSinceStart;
        if (!UseHeld() || now <= AttackTimer + 1.6f)
            return;
        if (Strike(out var enemy, out var point))
        {
            if (CriticalHit != null)
                Spawn(CriticalHit, enemy.Transform.Position, CriticalHit.Transform.LocalRotation);
            OneShots.PlayRandom(Punchs, Random);
            SubDurable();
            AttackTimer = now;
            enemy.Struck(13 * Multiplier(), point);
            MobHate(enemy);
        }
    }

    private void Punch()
    {
        var now = Time.TimeSinceStart;
        if (!UseHeld() || now <= AttackTimer + 0.8f)
            return;
        if (Strike(out var enemy, out var point))
        {
            OneShots.PlayRandom(Punchs, Random);
            AttackTimer = now;
            enemy.Struck(Random.Range(1, 3) * Multiplier(), point);
            MobHate(enemy);
        }
    }

    // The axe's and the fist's swing: the posture, the turn toward a near monster and the short ray.
    private bool Strike(out Enemy enemy, out Vec3 point)
    {
        enemy = null!;
        point = default;
        var ray = new Ray(Transform.Position + new Vec3(0f, 0.3f, 0f), Transform.Forward);
        if (Player_Steve.Instance is { } player)
            player.AttackTimer = 0.2f;
        _anim?.SetBool("IsWave", true);
        ChangeFace(1.8f);
        if (!Engine.Physics.Raycast(ray, out var hit, 1.8f, Layers.MonstersMask))
            return false;
        var found = hit.GameObject.GetComponentInParent<Enemy>();
        if (found == null)
            return false;
        enemy = found;
        point = hit.Point;
        return true;
    }

    private bool AimedCell(out Grid grid)
    {
        grid = null!;
        var origin = Transform.Position + Transform.Forward * 1.8f + new Vec3(0f, 0.5f, 0f);
        if (!Engine.Physics.Raycast(new Ray(origin, -Vec3.UnitY), out var hit, 10f, Layers.GroundMask))
            return false;
        var found = hit.GameObject.GetComponent<Grid>();
        if (found == null)
            return false;
        found.OnHighlighted();
        grid = found;
        return true;
    }

    private void StartUse(float now)
    {
        AttackTimer = now;
        if (Player_Steve.Instance is { } player)
            player.AttackTimer = 0.2f;
        _anim?.SetBool("IsWave", true);
    }

    private ItemInformation? Selected()
    {
        var cell = SelectSquare.Instance?.SelectCount ?? 0;
        return cell >= 0 && cell < slots.Length ? slots[cell]?.iteminfo : null;
    }

    private static bool IsEatenOrDrunk(Stuff.Type held) =>
        held is Stuff.Type.rawPorkChop or Stuff.Type.PorkChop or Stuff.Type.yaoshui_anti or Stuff.Type.yaoshui_power;

    private static bool UseHeld() => InputCenter.instance is { MouseR: true };

    private static int Multiplier() => Player_Steve.Instance?.ATKMultiplier ?? 1;
}

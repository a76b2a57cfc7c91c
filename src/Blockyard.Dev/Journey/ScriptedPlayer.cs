using Blockyard.Content;
using Blockyard.Game;

namespace Blockyard.Dev;

/// <summary>
/// Plays a battle through the same controls a person has, and nothing else: it reads the screen (the
/// lawn, the monsters, the suns, the cards and the sun count) and answers with the pointer, mouse
/// buttons and keys of <see cref="ScriptedInput"/>. It clicks the dialogue on, clicks its cards into
/// the seed bank and clicks start; in the battle it clicks the suns it sees, clicks a card and then
/// the cell the <see cref="LawnPlanner"/> chose, digs up with the shovel button, walks the character
/// (W A S D) into suns and drops round the monsters and the fire, and when a monster gets among the
/// plants or near the house it takes its best sword (a number key) and swings it (right mouse button)
/// from the house side, backing off when its health runs low. With nothing to plant it may sell its
/// drops in the bag for a better sword (<see cref="ScriptedBag"/>). A <see cref="PlayerProfile"/>
/// makes it slower and clumsier. It keeps the battle unpaused and at its <c>speed</c> (1x unless
/// asked for more) with the pause and speed buttons. Call <see cref="Act"/> once before
/// every frame.
/// </summary>
public sealed class ScriptedPlayer(Engine engine, ScriptedInput input, PlayerProfile? profile = null, int seed = 1, int speed = 1)
{
    private const float TalkClickEvery = 2.2f;
    private const float ClickGap = 0.15f;
    private const int FramesPerClick = 3;
    private const int CellClickTries = 3;
    private const float SunRetry = 1f;

    // Where the character waits, behind the back row between the two middle lanes.
    private static readonly Vec2 Home = new(24.5f, 13f);

    // How close a key walk counts as arrived, and the sun's reach (its trigger and the body's radius).
    private const float Arrived = 0.3f;
    private const float SunReachHeight = 7.4f;

    // The character keeps this far from the monsters it is not fighting, and leaves the suns lying
    // this close to one.
    private const float KeepClear = 2f;

    // Drops farther up the lawn lie among the monsters: they are left there.
    private const float SafeDropX = 14f;

    // While it heals it picks up only what lies near the house.
    private const float RestingReachX = 20f;

    // A monster is fought once it is this far up the lawn and at the plants, or near the house.
    private const float FightFromX = 14f;
    private const float AtThePlants = 2.5f;
    private const float NearTheHouseX = 21f;

    // The sword reaches about 1.7 ahead: the character stands this far on the house side of its monster.
    private const float StandOff = 1.7f;

    // Once on the house side of the monster it fights it comes this close; it passes it at the lane's edge.
    private const float FoeClear = 1.3f;
    private const float PassBy = 1.9f;
    private const float SwingReach = 2.2f;
    // Below the first health it stops fighting until it has healed to the second.
    private const int LowHealth = 10;
    private const int Healed = 18;

    // A creeper blows up whatever stands near it: the character keeps this far from one and never fights it.
    private const float CreeperClear = 4f;

    // Burning monsters set the character alight when they strike, and so does the fire on a cell.
    private const float FireClear = 2.5f;

    private readonly PlayerProfile _profile = profile ?? PlayerProfile.Careful;
    private readonly Random _random = new(seed);
    private readonly Dictionary<GameObject, float> _firstSeen = [];
    private readonly List<(Vec2 At, float Clear, Enemy? Monster)> _hazards = [];
    private readonly NetherTactics _nether = new();

    private float _lastTalkClick = -10f;
    private float _lastClick = -10f;
    private Vec2 _lastClickPoint;
    private int _framesSinceClick = FramesPerClick;
    private int _clicks;
    private LawnMove? _pending;
    private float _pendingDue;
    private LawnMove? _move;
    private int _cellTries;
    private bool _swinging;
    private bool _resting;
    private ScriptedBag? _bag;
    private Sun? _aimedSun;
    private readonly Dictionary<Sun, float> _sunTried = [];

    /// <summary>What it planted, in order: (template name, lane, column, seconds since the game began).</summary>
    public List<(string Plant, int Lane, int Column, float At)> Planted { get; } = [];

    /// <summary>The plants it dug up, as (template name, lane, column).</summary>
    public List<(string Plant, int Lane, int Column)> DugUp { get; } = [];

    /// <summary>Clicks it made, and how many of them it missed.</summary>
    public int Clicks => _clicks;

    public int Missed { get; private set; }

    /// <summary>Its trips to the bag.</summary>
    public ScriptedBag Bag => _bag ??= new ScriptedBag(engine, input, ClickOn);

    /// <summary>Seconds it spent with the sword swinging.</summary>
    public float SwordSeconds { get; private set; }

    /// <summary>A move to make next, ahead of the player's own plans, as soon as the pointer is free.</summary>
    public void Plan(LawnMove move)
    {
        _pending = move;
        _pendingDue = Now;
    }

    public void Act()
    {
        _framesSinceClick++;
        if (TalkManager.instance is { } talk && talk.IsActiveAndEnabled && !talk.TalkOver)
        {
            ClickOnTalk();
            return;
        }
        var camera = CameraMove.instance;
        if (camera == null)
            return;
        if (camera.SelectOn && StartButton.instance is { SelectOver: false } start)
        {
            ChooseCards(start);
            return;
        }
        if (!CameraMove.Started || LevelManager.instance is { Win: true } || LoseUI.instance is { IsLose: true })
        {
            StandStill();
            return;
        }
        ForgetTheGone();
        var lawn = LawnView.Read(engine);
        FindHazards();
        if (!KeepTheSpeed())
            UseThePointer(lawn);
        MoveAndFight(lawn);
    }

    private float Now => engine.Time.TimeSinceStart;

    // The battle runs at the speed asked for: a pause (a missed click may hit its button) is clicked
    // off, and the speed button is clicked, one click at a time, until it shows that speed.
    private bool KeepTheSpeed()
    {
        // Game time stands still while paused: only the frames since the last click count then.
        if (GameSpeed.Instance is not { } control || (control.Paused ? _framesSinceClick < FramesPerClick : !PointerFree))
            return false;
        var button = control.Paused ? "PauseButton" : control.Speed != speed ? "SpeedButton" : null;
        return button != null && engine.Find(button) is { } found && ClickOn(found);
    }

    private void ClickOnTalk()
    {
        if (Now - _lastTalkClick < TalkClickEvery)
            return;
        _lastTalkClick = Now;
        // In the middle of the screen, off the buttons a click on them would press.
        input.ClickAt(engine.Display.ScreenSize * 0.5f);
    }

    private bool PointerFree => _framesSinceClick >= FramesPerClick && Now - _lastClick >= ClickGap;

    // Clicks the screen point, or a little beside it in a random direction at every click the profile misses.
    private void ClickAt(Vec2 point)
    {
        _clicks++;
        if (_profile.MissEvery > 0 && _clicks % _profile.MissEvery == 0)
        {
            var angle = (float)(_random.NextDouble() * Math.Tau);
            point += new Vec2(MathF.Cos(angle), MathF.Sin(angle)) * _profile.MissBy;
            Missed++;
        }
        input.ClickAt(point);
        _lastClickPoint = point;
        _lastClick = Now;
        _framesSinceClick = 0;
    }

    private bool ClickOn(GameObject element)
    {
        if (element.GetComponent<RectTransform>() is not { } rect || !engine.Ui.TryGetScreenRect(rect, out var box))
            return false;
        ClickAt(box.Normalized().Center);
        return true;
    }

    // With nothing in hand a sun on screen is pointed at, and clicked in the next frame once the
    // pointer is seen to be over it and not over the interface (a sun may fall behind the seed bank).
    private bool ClickASun()
    {
        if (Setting.Instance is { SunByClick: false } || engine.MainCamera is not { } camera)
            return false;
        if (_aimedSun is { } aimed)
        {
            _aimedSun = null;
            if (aimed.IsDestroyed || !aimed.Collectable || engine.Ui.IsPointerOverUi || engine.Ui.Hovered != aimed.GameObject)
                return false;
            return ClickInWorld(aimed.Transform.Position);
        }
        foreach (var sun in engine.FindComponents<Sun>())
        {
            if (!sun.Collectable || !Seen(sun.GameObject) || (_sunTried.TryGetValue(sun, out var again) && Now < again))
                continue;
            var screen = camera.WorldToScreenPoint(sun.Transform.Position);
            if (screen.Z <= 0f || screen.X < 0f || screen.Y < 0f || screen.X > engine.Display.ScreenSize.X || screen.Y > engine.Display.ScreenSize.Y)
                continue;
            // A sun the pointer could not reach is tried again a moment later.
            _sunTried[sun] = Now + SunRetry;
            input.Pointer = new Vec2(screen.X, screen.Y);
            _aimedSun = sun;
            return true;
        }
        return false;
    }

    private bool ClickInWorld(Vec3 point)
    {
        if (engine.MainCamera is not { } camera)
            return false;
        var screen = camera.WorldToScreenPoint(point);
        if (screen.Z <= 0f)
            return false;
        ClickAt(new Vec2(screen.X, screen.Y));
        return true;
    }

    // One entry a click, best first, as long as the seed bank has room; then the start button.
    private void ChooseCards(StartButton start)
    {
        if (!PointerFree)
            return;
        var manager = CardManager.instance;
        var room = manager == null || manager.NowCardAmount < manager.MaxCardAmount;
        var offered = engine.FindComponents<CardReady>().Where(c => c.PlantPrefab != null && c.GameObject.ActiveInHierarchy).ToList();
        var next = LawnView.Read(engine).IsNether ? NetherPlanner.NextCard(offered)
            : offered.Where(c => !c.IsSelected).OrderBy(c => LawnPlanner.Rank(CreatureCatalog.IdOf(c.PlantPrefab!))).FirstOrDefault();
        if (room && next != null)
            ClickOn(next.GameObject);
        else
            ClickOn(start.GameObject);
    }

    // The pointer does one thing at a time: finish what is in hand (a card, the shovel), or begin the
    // move the planner chose, a reaction time after choosing it.
    private void UseThePointer(LawnView lawn)
    {
        if (!PointerFree || PlantCenter.Instance is not { } center)
            return;
        if (Bag.Open)
        {
            Bag.Step();
            return;
        }
        if (center.cardslot is { } inHand)
        {
            PlantOrPutBack(lawn, inHand);
            return;
        }
        if (Shovel.Instance is { IsSelected: true } shovel)
        {
            DigOrPutBack(shovel);
            return;
        }
        EndTheMove();
        if (ClickASun())
            return;
        if (_pending is { } pending)
        {
            if (Now < _pendingDue)
                return;
            _pending = null;
            if (LawnPlanner.StillGood(pending, lawn))
                Begin(pending);
            return;
        }
        var boss = BossTactics.Boss(engine);
        var planned = boss != null ? BossTactics.Decide(engine, lawn, boss) : null;
        if ((planned ?? (lawn.IsNether ? NetherPlanner.Decide(engine, lawn) : LawnPlanner.Decide(engine, lawn))) is not { } move)
        {
            // With nothing to plant, a moment for the bag.
            if (_profile.UsesBag && !_swinging && Bag.WantsATrip())
                Bag.Step();
            return;
        }
        if (move.DigUp != null && _swinging)
            return;
        if (_profile.Reaction <= 0f)
        {
            Begin(move);
            return;
        }
        _pending = move;
        _pendingDue = Now + _profile.Reaction;
    }

    private void Begin(LawnMove move)
    {
        _move = move;
        _cellTries = 0;
        if (move.Card is { } card)
            ClickOn(card.GameObject);
        else if (Shovel.Instance is { } shovel)
            ClickOn(shovel.GameObject);
    }

    // The card in hand goes on its cell; a card picked by a missed click, or one whose cell is gone,
    // is clicked again to put it back.
    private void PlantOrPutBack(LawnView lawn, Card inHand)
    {
        if (_move is { Card: { } card } move && card == inHand && _cellTries < CellClickTries
            && lawn.Cells[move.Lane, move.Column] is { HasPlant: false } cell)
        {
            _cellTries++;
            ClickInWorld(cell.Transform.Position + new Vec3(0f, 0.5f, 0f));
            return;
        }
        _move = null;
        ClickOn(inHand.GameObject);
    }

    // The armed shovel goes on the plant to dig up; armed by a missed click, it is clicked off again.
    private void DigOrPutBack(Shovel shovel)
    {
        if (_move is { DigUp: { IsDestroyed: false } plant } && _cellTries < CellClickTries)
        {
            _cellTries++;
            ClickInWorld(plant.Transform.Position + new Vec3(0f, 0.8f, 0f));
            return;
        }
        _move = null;
        ClickOn(shovel.GameObject);
    }

    // Nothing in hand any more: the card went on its cell, the shovel dug its plant up, or a click
    // missed and the move is given up.
    private void EndTheMove()
    {
        if (_move is { Card: { } card } planted && _cellTries > 0)
        {
            // A missed click puts the plant on the cell beside the one aimed at: the record keeps where it went.
            var (lane, column) = CellUnderLastClick() ?? (planted.Lane, planted.Column);
            Planted.Add((card.PlantPrefab is { } template ? CreatureCatalog.IdOf(template) : "?", lane, column, Now));
        }
        if (_move is { DigUp: { IsDestroyed: true } plant } dug)
            DugUp.Add((plant.Name, dug.Lane, dug.Column));
        _move = null;
    }

    private (int Lane, int Column)? CellUnderLastClick() =>
        engine.MainCamera is { } camera
        && engine.Physics.Raycast(camera.ScreenPointToRay(_lastClickPoint), out var hit, 100f, Layers.GroundMask)
        && hit.GameObject.GetComponent<Grid>() is { } cell
            ? LawnView.CellOf(cell.Transform.Position)
            : null;

    private void MoveAndFight(LawnView lawn)
    {
        if (Player_Steve.Instance is not { } character)
            return;
        var here = character.Transform.Position;
        _resting = character.Health <= LowHealth || (_resting && character.Health < Healed);
        var foe = Foe(lawn, _resting);
        Vec2 goal;
        var swing = false;
        if (foe != null)
        {
            var at = foe.Transform.Position;
            var laneZ = LawnView.LaneZ(LawnView.LaneOf(at.Z));
            // From the monsters' side it goes round by the lane's edge to its place on the house side.
            var passZ = laneZ + (here.Z >= laneZ ? PassBy : -PassBy);
            goal = here.X < at.X + StandOff - Arrived ? new Vec2(at.X + StandOff, passZ) : new Vec2(at.X + StandOff, laneZ);
            swing = Vec2.Distance(new Vec2(here.X, here.Z), new Vec2(at.X, at.Z)) < SwingReach;
        }
        else if (!_resting && NetherTactics.GhastPost(engine, lawn, character) is { } post)
        {
            // Facing the ghast's fireball as it comes, so the swing meets it.
            var ball = _nether.FireballComing(engine, here);
            goal = ball ?? post;
            swing = ball is { } near && NetherTactics.InReach(near, here);
        }
        else
        {
            goal = NearestPickUp(here, _resting ? RestingReachX : float.MinValue)
                ?? (BossTactics.Boss(engine) is { } boss ? BossTactics.Waiting(boss) : NetherTactics.Home(engine, Home));
            swing = WitherTactics.BlueSkullComing(engine, here);
        }
        WalkToward(here, goal, foe);
        Swing(swing && !NetherTactics.CalmPigNear(engine, here));
    }

    // The monster nearest the house among those at the plants of their lane, walking an open lane far
    // up the lawn, or near the house; while it heals, only one about to reach a house with no car left.
    private Enemy? Foe(LawnView lawn, bool resting)
    {
        Enemy? foe = null;
        foreach (var monster in engine.FindComponents<Enemy>())
        {
            if (monster.IsShow || monster.IsDead || IsCreeper(monster) || monster.AntiFire || NetherTactics.Spared(monster) || !Seen(monster.GameObject))
                continue;
            var at = monster.Transform.Position;
            var lane = LawnView.LaneOf(at.Z);
            if (lane is < 0 or >= LawnView.Lanes || at.X < FightFromX)
                continue;
            var danger = resting ? at.X > NearTheHouseX && !lawn.Cars[lane]
                : at.X > NearTheHouseX || lawn.Power[lane] == 0 || at.X > lawn.Front[lane] - AtThePlants;
            if (danger && (foe == null || at.X > foe.Transform.Position.X))
                foe = monster;
        }
        return foe;
    }

    // The nearest sun low enough to walk into, else the nearest drop; a sun still high in the air is
    // waited for under it.
    private Vec2? NearestPickUp(Vec3 here, float fromX)
    {
        var from = new Vec2(here.X, here.Z);
        Vec2? best = null;
        var bestScore = float.MaxValue;
        foreach (var sun in engine.FindComponents<Sun>())
        {
            if (!sun.Collectable || !Seen(sun.GameObject))
                continue;
            var at = sun.Transform.Position;
            var spot = new Vec2(at.X, at.Z);
            if (at.X < fromX || NearAHazard(spot))
                continue;
            // A sun still falling counts as farther off by the time it takes to come down.
            var score = Vec2.Distance(from, spot) + MathF.Max(0f, at.Y - SunReachHeight);
            if (score < bestScore)
            {
                bestScore = score;
                best = spot;
            }
        }
        if (best != null)
            return best;
        foreach (var drop in engine.FindComponents<Stuff>())
        {
            var at = drop.Transform.Position;
            var spot = new Vec2(at.X, at.Z);
            var score = Vec2.Distance(from, spot);
            if (at.X >= MathF.Max(SafeDropX, fromX) && !NearAHazard(spot) && Seen(drop.GameObject) && score < bestScore
                && SlotManager.instance is not { ItemFull: true })
            {
                bestScore = score;
                best = spot;
            }
        }
        return best;
    }

    // What the character keeps clear of: every monster, a creeper and a burning monster farther, and
    // the fire on the cells.
    private void FindHazards()
    {
        _hazards.Clear();
        foreach (var monster in engine.FindComponents<Enemy>())
        {
            if (monster.IsShow || monster.IsDead)
                continue;
            var clear = IsCreeper(monster) ? CreeperClear : monster.AntiFire ? FireClear : KeepClear;
            _hazards.Add((Flat(monster.Transform.Position), clear, monster));
        }
        foreach (var fire in engine.FindComponents<Fire_1>())
            _hazards.Add((Flat(fire.Transform.Position), FireClear, null));
    }

    private bool NearAHazard(Vec2 spot)
    {
        foreach (var (at, clear, _) in _hazards)
        {
            if (Vec2.Distance(spot, at) < clear)
                return true;
        }
        return false;
    }

    private static Vec2 Flat(Vec3 position) => new(position.X, position.Z);

    private static bool IsCreeper(Enemy monster) => monster.GetComponent<Enemy_Creeper>() != null;

    // D walks toward -x and A toward +x, W toward -z and S toward +z. On the way it steps round the
    // monsters instead of bumping them: a bumped monster slides out of its lane.
    private void WalkToward(Vec3 here, Vec2 goal, Enemy? foe)
    {
        var from = new Vec2(here.X, here.Z);
        var way = goal - from;
        if (way.Length() < Arrived)
        {
            Walk(Vec2.Zero);
            return;
        }
        var heading = Vector2.Normalize(way);
        foreach (var (at, keep, monster) in _hazards)
        {
            var clear = monster != null && monster == foe && here.X >= monster.Transform.Position.X ? FoeClear : keep;
            var away = from - at;
            var distance = away.Length();
            if (distance < clear && distance > 1e-3f)
                heading += away / distance * (3f * (clear - distance) / clear);
        }
        Walk(heading);
    }

    private void Walk(Vec2 heading)
    {
        var threshold = 0.4f * heading.Length();
        Press(Key.D, heading.X < -threshold);
        Press(Key.A, heading.X > threshold);
        Press(Key.W, heading.Y < -threshold);
        Press(Key.S, heading.Y > threshold);
    }

    private void Press(Key key, bool down)
    {
        if (down)
            input.Hold(key);
        else
            input.Release(key);
    }

    // The best sword in the hotbar is taken with its number key. The right button goes down only with nothing in hand,
    // since with a card or the shovel picked it would put them back.
    private void Swing(bool swing)
    {
        if (swing && !_swinging)
        {
            var busy = PlantCenter.Instance is { cardslot: not null } || Shovel.Instance is { IsSelected: true } || _move != null || Bag.Open;
            if (busy)
                return;
            input.HoldMouse(1);
            _swinging = true;
        }
        else if (!swing && _swinging)
        {
            input.ReleaseMouse(1);
            _swinging = false;
        }
        if (!_swinging)
            return;
        SwordSeconds += engine.Time.FrameTime;
        var cell = ScriptedBag.SwordCell();
        if (SelectSquare.Instance is { } hotbar && hotbar.SelectCount != cell)
            input.Tap(Key.Alpha1 + cell);
    }

    private void StandStill()
    {
        foreach (var key in (ReadOnlySpan<Key>)[Key.W, Key.A, Key.S, Key.D])
            input.Release(key);
        if (_swinging)
            input.ReleaseMouse(1);
        _swinging = false;
    }

    // Seeing takes the profile's reaction time: a thing counts only once it has been on screen that long.
    private bool Seen(GameObject thing)
    {
        if (_profile.Reaction <= 0f)
            return true;
        if (!_firstSeen.TryGetValue(thing, out var since))
        {
            _firstSeen[thing] = Now;
            return false;
        }
        return Now - since >= _profile.Reaction;
    }

    private void ForgetTheGone()
    {
        if (_firstSeen.Count + _sunTried.Count < 64)
            return;
        foreach (var gone in _firstSeen.Keys.Where(o => o.IsDestroyed).ToList())
            _firstSeen.Remove(gone);
        foreach (var gone in _sunTried.Keys.Where(s => s.IsDestroyed).ToList())
            _sunTried.Remove(gone);
    }
}

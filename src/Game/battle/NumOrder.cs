/*
 * Moves a highlight over the children of its transform with the gamepad, in one of two modes
 * chosen by type. In cardready mode OnStart fills the arrays, and Counter counts the active
 * entries shortly after selection opens. In card mode StartWhenTypeIsCard fills them shortly after
 * the level starts, and b holds painting and moving back until then. Each frame then repaints the
 * sprites, reads the cross in Navigate and clamps NowSelectedCard. Button A acts only in cardready
 * mode, by calling PointerDown on the entry.
 */
namespace Blockyard.Game;

/// <summary>
/// The gamepad highlight of the selection list or of the seed bank: moves one entry per push of the
/// cross (a row of 8 up or down in the list) and picks the entry with button A.
/// </summary>
public sealed class NumOrder : Component
{
    public enum Type
    {
        cardready = 0,
        card = 1,
    }

    public const int RowLength = 8;

    public int NowSelectedCard;
    public CardReady[] cardReadys = [];
    public Card[] cards = [];
    public Image[] cardReadysImages = [];
    public int ActiveChildCount;
    private bool a;
    private bool aa;
    private bool b;
    private Sprite?[] cardsprites = [];
    public Type type;
    private bool _released = true;

    protected override void OnStart()
    {
        cardsprites = [Engine.Resources.Load<Sprite>("Sprite/EmptyCard"), Engine.Resources.Load<Sprite>("Sprite/Card2")];
        if (type == Type.cardready)
        {
            var count = Transform.ChildCount;
            cardReadys = new CardReady[count];
            cardReadysImages = new Image[count];
            for (var k = 0; k < count; k++)
            {
                var child = Transform.GetChild(k).GameObject;
                var entry = child.GetComponent<CardReady>();
                if (entry != null)
                {
                    entry.JoyStickNum = k;
                    cardReadys[k] = entry;
                }
                cardReadysImages[k] = child.GetComponent<Image>()!;
            }
        }
        else
        {
            var room = CardManager.instance?.MaxCardAmount ?? 7;
            cardReadysImages = new Image[room];
            cards = new Card[room];
        }
    }

    protected override void OnUpdate()
    {
        // Painting comes before Navigate, so a move shows in the next frame.
        if (type == Type.cardready || b)
            Highlight();

        // The flag a lets Counter be scheduled only once, which matters because Counter adds to
        // ActiveChildCount and a second run would count the entries twice.
        if (type == Type.cardready && !a && CameraMove.instance is { SelectOn: true })
        {
            a = true;
            Schedule(nameof(Counter), 0.1f);
        }
        if (type == Type.card && !aa && CameraMove.Started)
        {
            aa = true;
            Schedule(nameof(StartWhenTypeIsCard), 0.1f);
        }
        if (type == Type.card && !b)
            return;

        Navigate();
        // Until the entries are counted this holds the index at 0. With 20 entries, down from 15
        // gives 23 and stops at 19. The limit takes the active children to be the first ones.
        NowSelectedCard = Math.Clamp(NowSelectedCard, 0, Math.Max(0, ActiveChildCount - 1));

        if (type == Type.cardready && InputCenter.instance is { JoyStickA: true }
            && NowSelectedCard < cardReadys.Length && cardReadys[NowSelectedCard] != null)
            cardReadys[NowSelectedCard].PointerDown();
    }

    public void Counter()
    {
        foreach (var child in Transform.Children)
        {
            if (child.GameObject.ActiveSelf)
                ActiveChildCount++;
        }
    }

    public void StartWhenTypeIsCard()
    {
        var count = Transform.ChildCount;
        cards = new Card[count];
        cardReadysImages = new Image[count];
        for (var k = 0; k < count; k++)
        {
            var child = Transform.GetChild(k).GameObject;
            cards[k] = child.GetComponent<Card>()!;
            cardReadysImages[k] = child.GetComponent<Image>()!;
        }
        ActiveChildCount = count;
        b = true;
    }

    private void Navigate()
    {
        var input = InputCenter.instance;
        if (input == null)
            return;
        var left = input.JoystickLeft;
        var right = input.JoystickRight;
        var up = input.JoystickUp;
        var down = input.JoystickDown;
        if (!left && !right && !up && !down)
        {
            _released = true;
            return;
        }
        // A held direction moves once; the cross has to come back to the middle, with all four
        // directions off, before the next push counts.
        if (!_released)
            return;
        _released = false;
        // In a diagonal push left or right wins over up and down, which do nothing in the seed
        // bank.
        if (left)
            NowSelectedCard--;
        else if (right)
            NowSelectedCard++;
        else if (type == Type.cardready && up)
            NowSelectedCard -= RowLength;
        else if (type == Type.cardready && down)
            NowSelectedCard += RowLength;
    }

    private void Highlight()
    {
        var empty = cardsprites.Length > 0 ? cardsprites[0] : null;
        var lit = cardsprites.Length > 1 ? cardsprites[1] : null;
        var gamepad = InputCenter.instance is { ConnectJoyStick: true };
        for (var k = 0; k < cardReadysImages.Length; k++)
        {
            var image = cardReadysImages[k];
            // PlantCenter destroys cards that can be used only once, so a slot filled earlier may
            // hold a dead image.
            if (image == null || image.IsDestroyed)
                continue;
            image.Sprite = k == NowSelectedCard && gamepad ? lit : empty;
        }
    }
}

namespace Blockyard.Game;

/// <summary>The intro dialogue: one line per click with its voice and talking animation.</summary>
public sealed class TalkManager : Component
{
    public static TalkManager? instance;

    public Text? text;
    public Animator? animator;
    public bool TalkOver;
    public AudioClip[] DaveTalk = [];

    /// <summary>The lines' keys into the language tables (a line that is no key shows as it stands).</summary>
    public string[] TextString = [];
    public int[] AnimPlayOrder = [];
    private int textCount = 1;
    private float timer;
    public bool NotGoOn;
    public GameObject? Him;

    internal int NextLine => textCount;

    protected override void OnStart()
    {
        Him?.SetActive(false);
        instance = this;
        timer = Time.TimeSinceStart;
        ShowLine(0);
    }

    protected override void OnUpdate()
    {
        // A click on a button of the box (skip) is the button's, not a request for the next line.
        var onButton = Engine.Ui.Hovered?.GetComponent<Button>() != null;
        var click = (Input.GetMouseButtonDown(0) && !onButton) || InputCenter.instance is { JoyStickA: true };
        var lines = TextString.Length;
        var now = Time.TimeSinceStart;
        if (click && !TalkOver && now - timer > 1f && textCount < lines)
        {
            timer = now;
            ShowLine(textCount);
            textCount++;
        }
        else if (click && !TalkOver && now - timer > 2f && textCount >= lines)
        {
            timer = now;
            textCount++;
        }

        if (textCount >= lines && !NotGoOn && !TalkOver)
            GoOn();
        if (textCount >= lines + 1 && NotGoOn && !TalkOver)
            Finish();
    }

    /// <summary>The skip button: the dialogue ends at once, as it does after its last line.</summary>
    public void Skip()
    {
        if (TalkOver)
            return;
        textCount = TextString.Length + 1;
        Finish();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    public void GoOn()
    {
        animator?.SetBool("Over", true);
        TalkOver = true;
    }

    // A dialogue that goes on hands over to card selection; one that does not shows its other character.
    private void Finish()
    {
        if (!NotGoOn)
        {
            GoOn();
            return;
        }
        Him?.SetActive(true);
        TalkOver = true;
    }

    private void ShowLine(int k)
    {
        if (k < AnimPlayOrder.Length)
            animator?.SetInteger("Say", AnimPlayOrder[k]);
        if (k < DaveTalk.Length)
            OneShots.Play(DaveTalk[k]);
        if (text != null && k < TextString.Length)
            text.Key = TextString[k];
    }
}

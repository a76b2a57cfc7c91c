/*
 * Pointer events keep IsEnter current and SetPick opens CanPick; OnUpdate collects the reward on a
 * left click only while both hold. Collecting starts the pick animation, swaps the music and shows
 * white. SetButtona separately reveals the buttons and other objects.
 */
namespace Blockyard.Game;

/// <summary>The reward item of a won battle: a click, once its animation allows, collects it.</summary>
public sealed class WinItem : Component, IPointerEnterHandler, IPointerExitHandler
{
    public static WinItem? Instance;

    private bool IsEnter;
    private bool CanPick;
    private Animator? animator;
    public AudioClip[] WinMusic = [];
    public GameObject? music;
    public GameObject? white;
    public GameObject[] BUTTONS = [];
    public GameObject[] Stuff = [];
    private Text? SumconsumeText;

    /// <summary>Set once the reward has been collected.</summary>
    public bool Collected { get; private set; }

    protected override void OnCreate()
    {
        Instance = this;
    }

    protected override void OnStart()
    {
        if (Transform.ChildCount > 1)
        {
            SumconsumeText = Transform.GetChild(1).GameObject.GetComponent<Text>();
            if (SumconsumeText != null)
                SumconsumeText.Color = Color.White;
        }
        animator = GetComponent<Animator>();
    }

    protected override void OnUpdate()
    {
        if (!IsEnter || !CanPick || !Input.GetMouseButtonDown(0))
            return;
        animator?.SetBool("IsPick", true);
        music?.SetActive(false);
        OneShots.PlayFirst(WinMusic);
        // Closes the gate, so further clicks do not replay the sound or animation unless SetPick
        // runs again.
        CanPick = false;
        Collected = true;
        white?.SetActive(true);
    }

    protected override void OnDestroy()
    {
        // An item created later may have taken over Instance, and that reference must survive this
        // one's removal.
        if (Instance == this)
            Instance = null;
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        IsEnter = true;
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        IsEnter = false;
    }

    public void SetPick()
    {
        CanPick = true;
    }

    public void SetButtona()
    {
        // Only the first two buttons are shown, fewer if the array is shorter, whereas Stuff is
        // shown whole.
        for (var i = 0; i < 2 && i < BUTTONS.Length; i++)
            BUTTONS[i]?.SetActive(true);
        foreach (var obj in Stuff)
            obj?.SetActive(true);
    }
}

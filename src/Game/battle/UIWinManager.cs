/*
 * Fills the win panel once at start and answers its two ways out. OnStart spawns the description
 * under NextLevel, captions that button, then adds the card's picture, frame and cost when a plant
 * is the reward. LoadNextLevel and BackToMainTitle only switch scenes and need nothing from
 * OnStart.
 */
namespace Blockyard.Game;

/// <summary>The win panel: describes the reward and offers the way back to the hub or to the title.</summary>
public sealed class UIWinManager : Component
{
    public const string BackToHubCaption = "win.backToHub";

    public Text? text;
    public Plants? targetPlants;
    private GameObject? Description;
    public new Text? Name;
    public Text? DescriptionText;

    protected override void OnStart()
    {
        Description = Engine.Resources.Load<GameObject>("Describe");
        var nextLevel = Transform.Find("NextLevel");
        if (Description != null && nextLevel != null)
        {
            var copy = Spawn(Description, nextLevel.Position, nextLevel.Rotation, nextLevel);
            var data = targetPlants?.Atalasdata;
            // Without a reward plant the texts already held by Name and DescriptionText are shown,
            // or an empty string if those are unset too.
            SetText(copy.Transform.Find("Name"), data != null ? data.name : Name?.Value ?? "");
            SetText(copy.Transform.Find("Function"), data != null ? data.function : DescriptionText?.Value ?? "");
        }
        text = nextLevel?.Find("Text (Legacy)")?.GameObject.GetComponent<Text>() ?? text;
        if (text != null)
            text.Key = BackToHubCaption;

        // The steps below read the plant's data, so a reward that is no plant stops here, with its
        // description and caption already set.
        if (targetPlants == null)
            return;
        var card = Transform.Find("Card");
        var picture = card?.Find("Image")?.GameObject.GetComponent<Image>();
        if (picture != null)
            picture.Sprite = targetPlants.Atalasdata.CardSprite;
        // Child order matters: index 1, the second child, must carry the Image.
        if (Transform.ChildCount > 1 && Transform.GetChild(1).GameObject.GetComponent<Image>() is { } frame)
            frame.Sprite = Engine.Resources.Load<Sprite>("Sprite/EmptyCard");
        if (card != null && card.ChildCount > 1 && card.GetChild(1).GameObject.GetComponent<Text>() is { } cost)
            cost.Value = targetPlants.Atalasdata.Consume;
    }

    public void LoadNextLevel()
    {
        // A missing Setting gives null, which matches no case, so no scene loads.
        switch (Setting.Instance?.ToWhichScene)
        {
            case 0:
                Engine.Scenes.Load("Select_mainWorld");
                break;
            case 1:
                Engine.Scenes.Load("Select_Nether");
                break;
        }
    }

    public void BackToMainTitle()
    {
        Engine.Scenes.Load(0);
    }

    private static void SetText(Transform? target, string value)
    {
        var label = target?.GameObject.GetComponent<Text>();
        if (label != null)
            label.Key = value;
    }
}

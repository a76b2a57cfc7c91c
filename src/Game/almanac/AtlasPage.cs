namespace Blockyard.Game;

/// <summary>What the two almanac pages share: their button lists, the exhibit on the stand and the texts.</summary>
public static class AtlasPage
{
    public const string CaptionName = "Text";
    public const string DataName = "Data";

    /// <summary>A row of seconds: "{0}秒" in Chinese.</summary>
    public const string SecondsKey = "almanac.seconds";

    /// <summary>One copy of the button template under the list for each entry.</summary>
    public static void AddButtons(Component page, Transform? list, GameObject? button, int count)
    {
        if (list == null || button == null)
            return;
        for (var k = 0; k < count; k++)
            page.Engine.Spawn(button, list);
    }

    /// <summary>Button k of the list: its entry number, its caption (a key), and shown only once the entry is unlocked.</summary>
    public static void Caption(Transform? list, int k, string name, bool unlocked)
    {
        if (list == null || k >= list.Children.Count)
            return;
        var entry = list.Children[k].GameObject;
        if (entry.GetComponent<AtlasButton>() is { } button)
            button.num = k;
        if (entry.Transform.Find(CaptionName)?.GameObject.GetComponent<Text>() is { } caption)
            caption.Key = name;
        if (!unlocked)
            entry.SetActive(false);
    }

    /// <summary>The tallest body the stand's view shows whole; a taller creature (a boss) is shown scaled down to it.</summary>
    public const float TallestExhibit = 3f;

    /// <summary>Takes the old exhibit away and puts a copy of the template on the stand, turned about the vertical from the stand's own turn.</summary>
    public static GameObject Replace(Component page, GameObject? old, GameObject template, Transform stand, float turn)
    {
        if (old != null)
            page.Destroy(old);
        var exhibit = page.Engine.Spawn(template, stand.Position, stand.Rotation * Rotations.FromEuler(0f, turn, 0f));
        if (exhibit.GetComponent<CapsuleCollider>() is { Height: > TallestExhibit } body)
            exhibit.Transform.LocalScale = new Vec3(TallestExhibit / body.Height);
        return exhibit;
    }

    /// <summary>The page's texts from their keys, so they follow a change of language while the page is open.</summary>
    public static void Fill(Text?[] labels, string[] keys)
    {
        for (var i = 0; i < labels.Length && i < keys.Length; i++)
        {
            if (labels[i] is { } label)
                label.Key = keys[i];
        }
    }

    /// <summary>
    /// Each statistic's "Data" text from its key (a number shows as it stands), or from <paramref name="format"/>
    /// with the value in its hole; a row is shown only when there is something to say.
    /// </summary>
    public static void FillData(ReadOnlySpan<GameObject?> rows, ReadOnlySpan<string> values, string format = "")
    {
        for (var i = 0; i < rows.Length && i < values.Length; i++)
        {
            if (rows[i] is not { } row)
                continue;
            if (row.Transform.Find(DataName)?.GameObject.GetComponent<Text>() is { } data)
            {
                if (format.Length == 0 || values[i].Length == 0)
                    data.Key = values[i];
                else
                    data.SetKey(format, values[i]);
            }
            row.SetActive(values[i].Length > 0);
        }
    }
}

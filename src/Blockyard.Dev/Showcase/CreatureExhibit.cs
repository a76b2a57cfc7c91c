namespace Blockyard.Dev;

/// <summary>
/// One creature of the showcase: the registered template it is spawned from, the name its copy gets,
/// and, for the sun mushroom, whether it is shown grown (it grows at once) or kept small.
/// </summary>
public sealed record CreatureExhibit(string Name, string Template, bool Grown = false)
{
    /// <summary>The line under the record's own name on the tag: the template, and the age where it matters.</summary>
    public string Note
    {
        get
        {
            var slash = Template.LastIndexOf('/');
            var name = slash >= 0 ? Template[(slash + 1)..] : Template;
            return Template == CreatureShowcase.SunShroom ? $"{name} · {(Grown ? "grown" : "small")}" : name;
        }
    }
}

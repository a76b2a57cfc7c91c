namespace Blockyard.Platform.Tests.Storage;

/// <summary>A flat record held in a struct with an auto-property, like the player's skin choice.</summary>
internal struct SkinChoiceSample
{
    public bool IsSlimPlayer { get; set; }
}

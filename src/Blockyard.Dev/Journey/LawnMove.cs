using Blockyard.Game;

namespace Blockyard.Dev;

/// <summary>One thing the scripted player means to do on the lawn: plant a card on a cell, or dig a plant up.</summary>
public sealed record LawnMove(Card? Card, int Lane, int Column, Plants? DigUp)
{
    public static LawnMove Plant(Card card, int lane, int column) => new(card, lane, column, null);

    public static LawnMove Dig(Plants plant, int lane, int column) => new(null, lane, column, plant);
}

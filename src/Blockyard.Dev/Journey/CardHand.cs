using Blockyard.Content;
using Blockyard.Game;

namespace Blockyard.Dev;

/// <summary>The seed bank as the scripted player reads it: which cards it holds, which of them are ready, and the sun in hand.</summary>
public sealed class CardHand
{
    private readonly List<(string Id, Card Card)> _cards = [];

    public int Sun { get; }

    /// <summary>Whether it is night on the lawn: the mushrooms are awake.</summary>
    public bool Night { get; }

    private CardHand(Engine engine)
    {
        foreach (var card in engine.FindComponents<Card>())
        {
            if (card.PlantPrefab != null)
                _cards.Add((CreatureCatalog.IdOf(card.PlantPrefab), card));
        }
        Sun = SunManager.Instance?.SunCount ?? 0;
        Night = SunManager.Instance is { IsDay: false };
    }

    public static CardHand Read(Engine engine) => new(engine);

    public bool Has(string id) => _cards.Exists(c => c.Id == id);

    /// <summary>The card if its cooldown is over and the sun for it is in hand, keeping <paramref name="spare"/> sun besides.</summary>
    public Card? Ready(string id, int spare = 0)
    {
        foreach (var (cardId, card) in _cards)
        {
            if (cardId == id && IsReady(card, Sun - spare))
                return card;
        }
        return null;
    }

    public static bool IsReady(Card card, int sun) => card.CanSelect && sun >= card.SunConsume;
}

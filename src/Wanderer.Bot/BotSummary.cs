using System.Globalization;

namespace Wanderer.Bot;

/// <summary>The counts of one bot run.</summary>
public sealed class BotSummary
{
    public int searches;
    public int areasEntered;
    public int peopleMet;
    public int storySteps;
    public int fragments;
    public int gathered;
    public int fights;
    public int deaths;
    public int messages;
    public int steps;

    // Trading: pieces bought and sold in shops, forged in smithies.
    public int bought;
    public int sold;
    public int forged;

    // Battles: started, won, souls captured, escapes, deaths in battle, rounds fought.
    public int battles;
    public int wins;
    public int captures;
    public int flights;
    public int battleDeaths;
    public int rounds;

    // camp
    public int meals;
    public int elixirsBrewed;
    public int elixirsApplied;
    public int elixirsEaten;

    // Death and the soul screens.
    public int rebirths;
    public int soulsWorn;
    public int booksOpened;

    /// <summary>Deaths the death screen put down to hunger; kept off the line, which earlier runs are compared by.</summary>
    public int starved;

    /// <summary>Areas left before a purple monster closing in could attack; kept off the line too.</summary>
    public int retreats;

    public string Line() => string.Create(CultureInfo.InvariantCulture,
        $"searches={searches} areas={areasEntered} people={peopleMet} story={storySteps} fragments={fragments} "
        + $"gathered={gathered} fights={fights} deaths={deaths} messages={messages} steps={steps} "
        + $"bought={bought} sold={sold} forged={forged} "
        + $"battles={battles} wins={wins} captures={captures} flights={flights} battleDeaths={battleDeaths} rounds={rounds} "
        + $"meals={meals} brewed={elixirsBrewed} applied={elixirsApplied} swallowed={elixirsEaten} "
        + $"rebirths={rebirths} soulsWorn={soulsWorn} books={booksOpened}");
}

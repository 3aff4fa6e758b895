namespace Wanderer.Game.GameLogic.Center.Adventure;

/// <summary>The merchant from another world, shown in red.</summary>
public sealed class AdVedioAdvObj : AbstructAdventureObj
{
    public AdVedioAdvObj(GameServices game)
        : base(game)
    {
        meetObj = new AdVedioMeetObj(game) { color = 4 };
    }

    protected override int InitDistance() => DrawDistance(7, 14);

    public override void GetDetectDes(List<string>[] strings) =>
        strings[0].Add(SenseLine(Game.Text.GetInteractButton("异界商人"), coloured: false));
}

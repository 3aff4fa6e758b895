namespace Wanderer.Game.GameLogic.Music;

/// <summary>The notes of one tune by voice, as the score writer wrote them.</summary>
public sealed record TuneScore(
    TuneStyle Style,
    IReadOnlyList<ScoreNote> Melody,
    IReadOnlyList<ScoreNote> Pad,
    IReadOnlyList<ScoreNote> Bass,
    IReadOnlyList<ScoreNote> Arpeggio)
{
    public double TotalBeats => Style.Bars * TuneStyle.BeatsPerBar;
}

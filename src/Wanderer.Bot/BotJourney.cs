using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic;
using Wanderer.Game.Players;
using Wanderer.Game.Scriptable;
using Wanderer.Report;

namespace Wanderer.Bot;

/// <summary>
/// Measures a game as it is played: the bot tells it of battles, forged pieces and each action, and every
/// hundred searches it takes a row of counts for the journey's CSV.
/// </summary>
internal sealed class BotJourney(GameLogic logic, BotSummary summary, string mode, int seed, Func<double> dearestGood)
{
    private readonly JourneyRun run = new(mode, seed);
    private readonly Dictionary<string, int> battles = [];
    private readonly CountingStream save = new();
    private int deathsSeen;
    private string? lastDeathArea;
    private int streak;
    private int longestStreak;
    private int bestLevelBeaten;
    private int bestTierForged;

    private Player Player => logic.player;

    /// <summary>How a battle ended: "won", "lost" or "fled", against a monster of a colour or a person.</summary>
    public void Battle(string outcome, MonsterType colour, bool person, int level)
    {
        string key = outcome + (person ? "Person" : colour switch
        {
            MonsterType.GOLD => "Gold",
            MonsterType.PURPLE => "Purple",
            MonsterType.RED => "Red",
            _ => "White",
        });
        battles[key] = battles.GetValueOrDefault(key) + 1;
        if (outcome == "won" && !person)
        {
            bestLevelBeaten = Math.Max(bestLevelBeaten, level);
        }
    }

    public void Forged(ItemData piece) =>
        bestTierForged = Math.Max(bestTierForged, GameInitDataGen.TierOf(piece.itemId) + 1);

    /// <summary>After every action: what is held, and a death's area for the streaks; a row when a hundred searches are up.</summary>
    public void Stepped()
    {
        foreach (var item in Player.StoreItem.Concat(Player.EquipWeapon))
        {
            run.Held.Add(item.itemData.itemId);
        }
        if (summary.deaths != deathsSeen)
        {
            deathsSeen = summary.deaths;
            string area = string.Join('.', Player.areaRouter);
            streak = area == lastDeathArea ? streak + 1 : 1;
            lastDeathArea = area;
            longestStreak = Math.Max(longestStreak, streak);
        }
        // A search can end in death; the row of its mark waits for the rebirth, since a dead player has no save.
        int mark = (run.Rows.Count + 1) * JourneyRun.Every;
        if (summary.searches >= mark && Player.IsAlive && !logic.Game.Context.isDead)
        {
            run.Rows.Add(Row(mark));
        }
    }

    public void Write(string folder) => run.Write(folder);

    private double[] Row(int mark)
    {
        save.SetLength(0);
        logic.StorePlayer.SavePlayer(save);
        double[] row = new double[JourneyRun.Columns.Length];
        void Set(string column, double value) => row[JourneyRun.Column(column)] = value;
        Set("searches", mark);
        Set("depth", Player.areaRouter.Count - 1);
        Set("areasKnown", Known(Player.ExploreArea));
        Set("life", Player.life);
        Set("totalLife", Player.GetTotalLife());
        Set("money", Player.GetMoney());
        Set("soulLevel", Player.currentSoul?.MonsterData.monsterLevel ?? 0);
        Set("kindsMet", Player.hasMeetMonster.Count);
        Set("kindsBeaten", Player.winCount.Count);
        Set("kindsOwned", Player.ownMonster.Count);
        // A player who wins the round in which both fell dies of his wounds at the next step, outside the battle.
        Set("deathsInBattle", summary.deaths - summary.starved);
        Set("deathsStarved", summary.starved);
        foreach (string outcome in JourneyRun.Outcomes)
        {
            foreach (string colour in JourneyRun.Colours)
            {
                Set(outcome + colour, battles.GetValueOrDefault(outcome + colour));
            }
        }
        Set("itemsCarried", Player.StoreItem.Count + Player.EquipWeapon.Count);
        Set("saveBytes", save.Length);
        Set("bestLevelBeaten", bestLevelBeaten);
        Set("bestTierForged", bestTierForged);
        Set("longestDeathStreak", longestStreak);
        Set("dearestGood", dearestGood());
        return row;
    }

    private static int Known(ExploreArea area) => 1 + area.ExploreAreas.Sum(Known);

    /// <summary>Counts what the save would write, without keeping it.</summary>
    private sealed class CountingStream : Stream
    {
        private long length;

        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => length;
        public override long Position { get => length; set => throw new NotSupportedException(); }
        public override void Flush() { }
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => length = value;
        public override void Write(byte[] buffer, int offset, int count) => length += count;
        public override void Write(ReadOnlySpan<byte> buffer) => length += buffer.Length;
    }
}

using System.Globalization;
using Zidir.Engine.Core;
using Zidir.Foundation.Events;
using Zidir.Foundation.Rewards;
using Zidir.Foundation.Seams;

namespace Zidir.Foundation.Records;

/// <summary>
/// The player's currencies. Each change of coins, gems, stamina or medals saves first and then
/// posts its event with the amount; amounts of zero or less change nothing, and no counter goes
/// below 0.
/// </summary>
public sealed class _PlayerResourcesData
{
    public int coin;
    public int gem;
    public int stamina;
    public int medal;
    public int tournamentTicket;

    /// <summary>The tickets a new day tops the player up to.</summary>
    public const int DailyTickets = 2;

    public void ReceiveCoin(int value) => Receive(ref coin, value, EventID.ReceiveCoin);
    public void ReceiveGem(int value) => Receive(ref gem, value, EventID.ReceiveGem);
    public void ReceiveStamina(int value) => Receive(ref stamina, value, EventID.ReceiveStamina);
    public void ReceiveMedal(int value) => Receive(ref medal, value, EventID.ReceiveMedal);

    /// <summary>Spends up to <paramref name="value"/> coins (none left below 0); the event carries the amount asked.</summary>
    public void ConsumeCoin(int value) => Consume(ref coin, value, EventID.ConsumeCoin);
    public void ConsumeGem(int value) => Consume(ref gem, value, EventID.ConsumeGem);
    public void ConsumeStamina(int value) => Consume(ref stamina, value, EventID.ConsumeStamina);
    public void ConsumeMedal(int value) => Consume(ref medal, value, EventID.ConsumeMedal);

    public void ReceiveTournamentTicket(int value)
    {
        if (value <= 0) return;
        tournamentTicket = RecordSaving.Add(tournamentTicket, value);
        Save();
    }

    public void ConsumeTournamentTicket(int value)
    {
        if (value <= 0) return;
        tournamentTicket = Math.Max(0, tournamentTicket - value);
        Save();
    }

    /// <summary>A new day: fewer than two tickets become two, more are kept. Always saves.</summary>
    public void ResetTicketNewday()
    {
        if (tournamentTicket < DailyTickets) tournamentTicket = DailyTickets;
        Save();
    }

    public void Save()
    {
        coin = RecordSaving.Floor(coin);
        gem = RecordSaving.Floor(gem);
        stamina = RecordSaving.Floor(stamina);
        medal = RecordSaving.Floor(medal);
        tournamentTicket = RecordSaving.Floor(tournamentTicket);
        RecordSaving.Save(this, p => p.playerResourcesData);
    }

    void Receive(ref int field, int value, EventID id)
    {
        if (value <= 0) return;
        field = RecordSaving.Add(Math.Max(0, field), value);
        Save();
        RecordSaving.Post(id, value);
    }

    void Consume(ref int field, int value, EventID id)
    {
        if (value <= 0) return;
        field = Math.Max(0, field - value);
        Save();
        RecordSaving.Post(id, value);
    }
}

/// <summary>The player's rank: its level and total experience.</summary>
public sealed class _PlayerProfile
{
    public int level = 1;
    public int exp;

    const string RankUpText = "RANK UP TO LEVEL {0}\n<color=yellow>{1}</color>";

    /// <summary>
    /// Adds experience. When it reaches a higher rank (several at once count as one), the level
    /// rises and <c>LevelUp</c> is posted with <paramref name="value"/>; then the record saves and
    /// <c>ReceiveExp</c> is posted; then the new rank's rewards are granted and shown in the reward
    /// dialog as granted.
    /// </summary>
    public void ReceiveExp(int value)
    {
        if (value <= 0) return;
        exp = RecordSaving.Add(Math.Max(0, exp), value);
        int newLevel = GameData.staticRankData?.GetLevelByExp(exp) ?? level;
        bool rankUp = level < newLevel;
        if (rankUp)
        {
            level = newLevel;
            RecordSaving.Post(EventID.LevelUp, value);
        }
        Save();
        RecordSaving.Post(EventID.ReceiveExp, value);
        if (rankUp) GrantRank(level);
    }

    public void Save()
    {
        level = Math.Max(1, level);
        exp = RecordSaving.Floor(exp);
        RecordSaving.Save(this, p => p.playerProfile);
    }

    static void GrantRank(int level)
    {
        if (GameData.staticRankData?.GetData(level) is not { } row)
        {
            Log.Error($"Rank {level} has no row in the rank table; the rank-up grants nothing.");
            return;
        }
        List<RewardData> granted = RewardUtils.Receive(row.rewards);
        string content = string.Format(CultureInfo.InvariantCulture, RankUpText, row.level, GameData.staticRankData.GetRankName(row.level));
        PopupSeam.Current.ShowReward(granted, content, null);
    }
}

/*
 * Holds the player's balances and saves the whole wallet on each accepted change. Coins, gems,
 * stamina and medals go through Receive and Consume, which also post an event; tournament tickets
 * are changed directly and post none.
 */
namespace Redoz;

/// <summary>
/// The wallet. Receiving and consuming ignore amounts ≤ 0; balances stay within 0..int.MaxValue. Callers
/// check affordability first: consuming more than the balance empties it and still reports the full amount.
/// </summary>
public sealed class _PlayerResourcesData
{
    public int coin;
    public int gem;
    public int stamina;
    public int medal;
    public int tournamentTicket;

    public void ReceiveCoin(int value) => Receive(ref coin, value, EventID.ReceiveCoin);
    public void ReceiveGem(int value) => Receive(ref gem, value, EventID.ReceiveGem);
    public void ReceiveStamina(int value) => Receive(ref stamina, value, EventID.ReceiveStamina);
    public void ReceiveMedal(int value) => Receive(ref medal, value, EventID.ReceiveMedal);

    public void ConsumeCoin(int value) => Consume(ref coin, value, EventID.ConsumeCoin);
    public void ConsumeGem(int value) => Consume(ref gem, value, EventID.ConsumeGem);
    public void ConsumeStamina(int value) => Consume(ref stamina, value, EventID.ConsumeStamina);
    public void ConsumeMedal(int value) => Consume(ref medal, value, EventID.ConsumeMedal);

    public void ReceiveTournamentTicket(int value)
    {
        if (value < 1) return;
        tournamentTicket = Amounts.Add(tournamentTicket, value);
        Save();
    }

    public void ConsumeTournamentTicket(int value)
    {
        if (value < 1) return;
        tournamentTicket = Amounts.Subtract(tournamentTicket, value);
        Save();
    }

    /// <summary>Tops the tickets up to the free daily entries.</summary>
    public void ResetTicketNewday()
    {
        // Only raises the count: a player holding more than the free entries keeps them all, and
        // unused free entries do not add up from one reset to the next.
        if (tournamentTicket < StaticValue.TOURNAMENT_FREE_ENTRANCE) tournamentTicket = StaticValue.TOURNAMENT_FREE_ENTRANCE;
        Save();
    }

    public void Save() => PlayerRecordStore.Save(this, static p => p.playerResourcesData);

    /// <summary>
    /// Takes the balance by ref so that the wallet's own field is updated before Save serializes
    /// the record; a copy would leave the old amount in the store.
    /// </summary>
    private void Receive(ref int balance, int value, EventID posted)
    {
        if (value <= 0) return;
        balance = Amounts.Add(balance, value);
        Save();
        // Posted after the save, so listeners find the new balance in place. The event carries the
        // requested amount, even when the balance was capped at int.MaxValue and rose by less.
        PlayerRecordStore.Post(posted, value);
    }

    private void Consume(ref int balance, int value, EventID posted)
    {
        if (value <= 0) return;
        // With a balance of 30 and a value of 50, the balance becomes 0 while the event below
        // reports 50.
        balance = Amounts.Subtract(balance, value);
        Save();
        PlayerRecordStore.Post(posted, value);
    }
}

using Redoz.Engine;

namespace Redoz;

/// <summary>The wallet's balance events: every receipt and spending of coins, gems and medals, the balances the screens show.</summary>
public static class WalletEvents
{
    /// <summary>Calls <paramref name="callback"/> on every receipt or spending of coins, gems or medals.</summary>
    public static void FollowWallet(this Component owner, Action<Component, object?> callback)
    {
        owner.RegisterListener(EventID.ReceiveCoin, callback);
        owner.RegisterListener(EventID.ReceiveGem, callback);
        owner.RegisterListener(EventID.ReceiveMedal, callback);
        owner.RegisterListener(EventID.ConsumeCoin, callback);
        owner.RegisterListener(EventID.ConsumeGem, callback);
        owner.RegisterListener(EventID.ConsumeMedal, callback);
    }
}

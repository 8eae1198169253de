namespace Redoz;

/// <summary>One offer of the coin shop: that many gems or medals for that many coins.</summary>
public readonly record struct ExchangeRate(int amount, int coins);

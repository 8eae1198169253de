namespace Redoz.Engine;

/// <summary>Sorts contact pairs by identity, so delivery order depends only on what touches, not on search order.</summary>
internal sealed class ContactPairOrder : IComparer<ContactPair>
{
    public static readonly ContactPairOrder instance = new();

    public int Compare(ContactPair x, ContactPair y) => ContactPair.Compare(x, y);
}

namespace Redoz;

/// <summary>What an enemy foot soldier wears on the head, by map.</summary>
internal enum FootSoldierHeadgear
{
    /// <summary>A sand helmet with a neck flap and a cloth over the lower face.</summary>
    WrappedHelmet,

    /// <summary>A black helmet over a gas mask with glowing lenses.</summary>
    GasMask,

    /// <summary>A wide-brimmed bush hat and face paint.</summary>
    BushHat,
}

/*
 * Pairs each resource path with a factory that builds an object carrying a WorldText and its
 * effect component; EffectController hands these templates to the pools, and Register enters both
 * with Resources.
 */
using Redoz.Engine;

namespace Redoz;

/// <summary>The templates of the pooled floating texts, registered under their resource paths.</summary>
public static class EffectTemplates
{
    public const string PATH_TEXT_DAMAGE = "Effects/text_damage";
    public const string PATH_TEXT_CRIT = "Effects/text_crit";

    public static readonly Template textDamage = new(PATH_TEXT_DAMAGE, () => new GameObject("Text Damage", typeof(WorldText), typeof(TextDamage)));
    public static readonly Template textCRIT = new(PATH_TEXT_CRIT, () => new GameObject("Text CRIT", typeof(WorldText), typeof(EffectTextCRIT)));

    public static void Register()
    {
        Resources.Register(textDamage);
        Resources.Register(textCRIT);
    }
}

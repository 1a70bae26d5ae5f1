/*
 * Numbers the easing curves for EaseMethods.GetEase, which uses a member's value as an index into
 * its Styles, so a member added or moved here must be added or moved there too.
 */
namespace PimHoblins;

public enum EaseStyle
{
    /// <summary>
    /// Linear is 0, the default of the enum, and selects LinearEaseNone.
    /// </summary>
    Linear, LinearEaseIn, LinearEaseOut, LinearEaseInOut,
    BackEaseIn, BackEaseOut, BackEaseInOut,
    BounceEaseIn, BounceEaseOut, BounceEaseInOut,
    CircleEaseIn, CircleEaseOut, CircleEaseInOut,
    CubicEaseIn, CubicEaseOut, CubicEaseInOut,
    ElasticEaseIn, ElasticEaseOut, ElasticEaseInOut,
    ExpoEaseIn, ExpoEaseOut, ExpoEaseInOut,
    QuadEaseIn, QuadEaseOut, QuadEaseInOut,
    QuartEaseIn, QuartEaseOut, QuartEaseInOut,
    QuintEaseIn, QuintEaseOut, QuintEaseInOut,
    SineEaseIn, SineEaseOut, SineEaseInOut,
    StrongEaseIn, StrongEaseOut, StrongEaseInOut,
}

/*
 * Numbers the maps from 1, so an unset MapType matches no named map.
 */
namespace Redoz;

public enum MapType
{
    Map_1_Desert = 1,
    Map_2_Lab = 2,
    Map_3_Jungle = 3,
}

namespace Zidir.Foundation;

/// <summary>
/// The campaign maps. The number is the part of a stage id before the "."; the member names are
/// keys of stored records, so neither may change.
/// </summary>
public enum MapType
{
    Map_1_Desert = 1,
    Map_2_Lab = 2,
    Map_3_Jungle = 3,
}

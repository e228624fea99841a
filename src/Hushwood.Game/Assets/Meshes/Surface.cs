namespace Hushwood.Game.Assets.Meshes;

/// <summary>What a fixed piece of a level is made of; each level's look gives it a material.</summary>
internal enum Surface
{
    Plaster,
    UpperPlaster,
    Floorboards,
    Ceiling,
    Wood,
    DarkWood,
    Stone,
    Cloth,
    Books,
    Moonlit,
    Ember,
    Rock,
    RockFloor,
    Timber,
    Rail,
    Iron,
    Siding,
    Logs,
    Sleepers,
    Water,
    Blood,
    Paper,
    Bone,
    Glass,
    Cable,
    Tin,
    Warning,
    Brass,
}

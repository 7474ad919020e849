namespace Dolvane.Game.Data;

/// <summary>What a uniform covers the head with.</summary>
public enum Costume
{
    None,
    Ogre, Ninja, Hero, Lion, Rabbit, Fox, Panda, Cat, Strawberry, Penguin,
    Frog, Chick, Pig, Pumpkin, Snowman, Skull, King, Angel, Dragon, Robot,
}

/// <summary>A row of the uniform catalogue. Colours are written as <c>#RRGGBB</c>.</summary>
/// <param name="Pattern">A picture of <c>kit_patterns</c>, printed on the shirt in the accent colour.</param>
/// <param name="Keeper">The colour of the keeper's shirt.</param>
public sealed record UniformData(
    string Name, int ColorType, string Pattern, string Shirt, string Accent, string Shorts, string Socks, string Keeper,
    Costume Costume = Costume.None);

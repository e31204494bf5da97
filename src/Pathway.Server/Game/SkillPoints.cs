namespace Pathway.Server.Game;

/// <summary>Skill points to add to each attribute (each zero or more).</summary>
public readonly record struct SkillPoints(int Intel, int Agi, int Power, int Luck)
{
    public long Sum => (long)Intel + Agi + Power + Luck;
}

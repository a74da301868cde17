namespace Vardok.Client.View.Units;

/// <summary>A skill icon by which a character list can be filtered.</summary>
public enum SkillType
{
    Skill1 = 0,
    Skill2 = 1,
    Skill3 = 2,
    Skill4 = 3,
    Skill5 = 4,
    Skill6 = 5,
    Skill7 = 6,
    Skill8 = 7,
    Skill9 = 8,
    Skill10 = 9,
    Skill11 = 10,
    Skill12 = 11,
    Skill13 = 12,
    Skill14 = 13,
    Skill15 = 14,
    Skill16 = 15,
    Skill17 = 16,
    Skill18 = 17,
}

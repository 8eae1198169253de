/*
 * Checks where SkillTreeLayout.Build places skills, with no scene or host: skill records go in,
 * and centres, columns and links come out, looked up by skill id. Two tests use small hand-made
 * trees for exact positions and awkward prerequisites, while the third runs the shipped table and
 * checks only rules that must hold for whatever skills it contains.
 */
using System.Numerics;

namespace Redoz.Tests.UI.Upgrade;

public sealed class SkillTreeLayoutTests
{
    private const float ROW = 124f, LANE = 116f, NODE = 84f;

    /// <summary>
    /// Without a prerequisite the required id is 0, so isRequirePreviousSkill is what tells "none"
    /// from a real id.
    /// </summary>
    private static StaticRedozSkillData Skill(int id, SkillCatergory column, int? requires = null) => new()
    {
        id = id, catergory = column, redozId = 0, isRequirePreviousSkill = requires.HasValue, requireSkillId = requires ?? 0,
    };

    private static SkillTreeLayout Lay(params StaticRedozSkillData[] skills) => SkillTreeLayout.Build(skills, 0, 258f, 100f, ROW, LANE);

    [Fact]
    public void A_skill_sits_one_row_below_its_prerequisite_and_a_skill_with_two_dependants_sits_over_their_middle()
    {
        // The tree is 6, then 7, then 8 and 9 side by side, with 11 under 8. Below skill 6 the
        // rows lie at 124, 248 and 372, and 7 is 58 from both 8 and 9.
        var layout = Lay(
            Skill(6, SkillCatergory.Defense), Skill(7, SkillCatergory.Defense, 6),
            Skill(8, SkillCatergory.Defense, 7), Skill(9, SkillCatergory.Defense, 7), Skill(11, SkillCatergory.Defense, 8));
        var c = layout.centres;
        Assert.Equal(c[6].Y + ROW, c[7].Y);
        Assert.Equal(c[7].Y + ROW, c[8].Y);
        Assert.Equal(c[8].Y, c[9].Y);
        Assert.Equal((c[8].X + c[9].X) * 0.5f, c[7].X, 3);
        Assert.Equal(c[7].X, c[6].X, 3);
        Assert.Equal(c[8].X, c[11].X, 3);
        Assert.Equal(LANE, MathF.Abs(c[9].X - c[8].X), 3);
        Assert.Equal(new[] { (6, 7), (7, 8), (7, 9), (8, 11) }, layout.links.OrderBy(l => l.to));
    }

    [Fact]
    public void The_shipped_tree_puts_every_skill_of_the_soldier_in_its_column_with_no_two_nodes_touching()
    {
        var table = global::Redoz.Tests.Content.ContentFiles.StaticTable("static_redoz_skill_data");
        var skills = DataJson.Deserialize<_StaticRedozSkillData>(table.GetRawText());
        var layout = SkillTreeLayout.Build(skills, 0, 258f, 112f, ROW, LANE);
        // The table may hold skills of other soldiers, which Build must leave out; both sides are
        // sorted because only the set of ids matters.
        Assert.Equal(skills.Where(s => s.redozId == 0).Select(s => s.id).OrderBy(i => i), layout.centres.Keys.OrderBy(i => i));
        foreach (var group in layout.columns.GroupBy(p => p.Value))
        {
            var points = group.Select(p => layout.centres[p.Key]).ToList();
            for (int i = 0; i < points.Count; i++)
            {
                // A centre from 42 to 216 keeps a node 84 wide inside a column 258 wide. X is
                // measured within the column, so only nodes of one column are compared with each
                // other.
                Assert.InRange(points[i].X, NODE * 0.5f, 258f - NODE * 0.5f);
                for (int j = i + 1; j < points.Count; j++)
                    Assert.True(Vector2.Distance(points[i], points[j]) > NODE, $"nodes of {group.Key} overlap");
            }
        }
        foreach (var (from, to) in layout.links) Assert.True(layout.centres[to].Y > layout.centres[from].Y);
    }

    [Fact]
    public void Skills_whose_prerequisites_loop_or_lie_in_another_column_still_get_a_place()
    {
        // Skills 1 and 2 require each other, so neither is a root to start from, and 3 requires a
        // skill of another column. All three must be placed, but 3 gets no link.
        var layout = Lay(Skill(1, SkillCatergory.Offense, 2), Skill(2, SkillCatergory.Offense, 1), Skill(3, SkillCatergory.Utility, 1));
        Assert.Equal(3, layout.centres.Count);
        Assert.Equal(SkillCatergory.Utility, layout.columns[3]);
        Assert.DoesNotContain(layout.links, l => l.to == 3);
    }
}

using System.Numerics;

namespace Redoz;

/// <summary>
/// Where each skill of a soldier sits on the tree: one column per category, one row per step down a
/// prerequisite chain, and lanes so that a skill sits above the skills that need it. Worked out from
/// the skill table, so new skills find a place without hand-placed positions.
/// </summary>
public sealed class SkillTreeLayout
{
    public readonly Dictionary<int, Vector2> centres = new();
    public readonly Dictionary<int, SkillCatergory> columns = new();
    /// <summary>(prerequisite, skill) pairs within one column, to be joined by a line.</summary>
    public readonly List<(int from, int to)> links = new();

    public static SkillTreeLayout Build(IEnumerable<StaticRedozSkillData> table, int redozId, float columnWidth, float top, float rowStep, float laneStep)
    {
        var layout = new SkillTreeLayout();
        var skills = table.Where(s => s.redozId == redozId).ToList();
        foreach (var group in skills.GroupBy(s => s.catergory))
        {
            var inColumn = group.ToDictionary(s => s.id);
            var children = inColumn.Keys.ToDictionary(id => id, _ => new List<int>());
            var roots = new List<int>();
            foreach (var s in group)
            {
                bool linked = s.isRequirePreviousSkill && s.requireSkillId != s.id && inColumn.ContainsKey(s.requireSkillId);
                if (linked)
                {
                    children[s.requireSkillId].Add(s.id);
                    layout.links.Add((s.requireSkillId, s.id));
                }
                else roots.Add(s.id);
            }
            var lanes = new Dictionary<int, float>();
            var depths = new Dictionary<int, int>();
            float nextLane = 0f;
            foreach (int root in roots) Place(root, 0, children, lanes, depths, ref nextLane);
            // A loop of prerequisites reaches no root: its skills go on lanes of their own.
            foreach (int id in inColumn.Keys)
                if (!lanes.ContainsKey(id)) Place(id, 0, children, lanes, depths, ref nextLane);
            float laneCount = MathF.Max(1f, nextLane);
            foreach (var (id, lane) in lanes)
            {
                float x = columnWidth * 0.5f + (lane - (laneCount - 1f) * 0.5f) * laneStep;
                layout.centres[id] = new Vector2(x, top + depths[id] * rowStep);
                layout.columns[id] = group.Key;
            }
        }
        return layout;
    }

    /// <summary>A skill without dependants takes the next lane; one with them sits over their middle.</summary>
    private static float Place(int id, int depth, Dictionary<int, List<int>> children, Dictionary<int, float> lanes, Dictionary<int, int> depths, ref float nextLane)
    {
        if (lanes.TryGetValue(id, out float known)) return known;
        depths[id] = depth;
        lanes[id] = float.NaN;
        float sum = 0f;
        int placed = 0;
        foreach (int child in children[id])
        {
            if (lanes.ContainsKey(child)) continue;
            sum += Place(child, depth + 1, children, lanes, depths, ref nextLane);
            placed++;
        }
        float lane = placed == 0 ? nextLane++ : sum / placed;
        lanes[id] = lane;
        return lane;
    }
}

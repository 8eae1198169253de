using Redoz.Engine;

namespace Redoz.Tests.battle;

/// <summary>Records what the bus delivers for the events it was made with.</summary>
internal sealed class EventLog
{
    public readonly List<(EventID id, object? param)> posts = new();

    public EventLog(params EventID[] ids)
    {
        foreach (var id in ids) EventDispatcher.Instance.RegisterListener(id, (_, param) => posts.Add((id, param)));
    }

    public int Count(EventID id) => posts.Count(p => p.id == id);

    public List<T> Payloads<T>(EventID id) => posts.Where(p => p.id == id).Select(p => (T)p.param!).ToList();
}

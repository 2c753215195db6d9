namespace Orvane.Backend;

static class Merge
{
    /// <summary>Null deletes, an object merges member by member (so an empty one changes nothing), and anything else replaces.</summary>
    public static void Member(JsonObject parent, string key, JsonNode? change)
    {
        switch (change)
        {
            case null:
                parent.Remove(key);
                break;
            case JsonObject members:
                var target = parent[key] as JsonObject ?? [];
                foreach (var (name, value) in members)
                    Member(target, name, value);
                if (target.Parent is null && target.Count > 0)
                    parent.PutInOrder(key, target);
                break;
            default:
                parent.PutInOrder(key, change.DeepClone());
                break;
        }
    }
}

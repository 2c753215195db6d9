namespace Orvane.Game;

/// <summary>What the last finish brought, held between its answer and the result screens; the ad's repeat is taken from here too.</summary>
public sealed class VisitClearRewardManager : SingletonGameObject<VisitClearRewardManager>
{
    readonly Queue<Item> m_QueueOfItem = new();
    readonly Queue<Item> m_QueueOfAdsItem = new();
    readonly Queue<UserCharacterData> m_QueueOfCharacterData = new();

    public int StoryIndex { get; private set; }

    public bool StoryCheck { get; private set; }

    /// <summary>Made with the other managers at the title. What it holds lives for the whole run: each queue is emptied by its own step.</summary>
    public void Initialization() { }

    public override void DisposeObject() { }

    public void ItemPush(Item item) => m_QueueOfItem.Enqueue(item);

    public Item? ItemPop() => Take(m_QueueOfItem, "item");

    public void ItemClear() => m_QueueOfItem.Clear();

    public int ItemCount() => m_QueueOfItem.Count;

    public void ItemAdsPush(Item item) => m_QueueOfAdsItem.Enqueue(item);

    public Item? ItemAdsPop() => Take(m_QueueOfAdsItem, "repeat");

    public void ItemAdsClear() => m_QueueOfAdsItem.Clear();

    public int ItemAdsCount() => m_QueueOfAdsItem.Count;

    public void CharacterPush(UserCharacterData character) => m_QueueOfCharacterData.Enqueue(character);

    public UserCharacterData? CharacterPop() => Take(m_QueueOfCharacterData, "member");

    public void CharacterClear() => m_QueueOfCharacterData.Clear();

    public int CharacterDataCount() => m_QueueOfCharacterData.Count;

    public void BonusStorySetting(int index, bool check) => (StoryIndex, StoryCheck) = (index, check);

    public void BonusStoryReset() => BonusStorySetting(0, false);

    /// <summary>A member who gained favor, drawn at random; the first when the draw finds none.</summary>
    public UserCharacterData? GetRandomCharacter()
    {
        if (m_QueueOfCharacterData.Count == 0)
            return null;
        return m_QueueOfCharacterData.ElementAtOrDefault(Rng.Range(0, m_QueueOfCharacterData.Count)) ?? m_QueueOfCharacterData.Peek();
    }

    static T? Take<T>(Queue<T> queue, string what) where T : class
    {
        if (queue.TryDequeue(out var value))
            return value;
        Log.Debug($"No {what} is waiting in the visit results.");
        return null;
    }
}

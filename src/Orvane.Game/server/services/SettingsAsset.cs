namespace Orvane.Game;

/// <summary>A deployment's settings for one service: a built-in JSON file named after the class, read once.</summary>
public abstract class SettingsAsset<T> where T : SettingsAsset<T>, new()
{
    public static T Instance => World.Current.Service<Loaded>().Settings;

    sealed class Loaded
    {
        public T Settings { get; } = RecordJson.Read<T>(Assets.BuiltIn.Load<TextAsset>(typeof(T).Name)?.Text);
    }
}

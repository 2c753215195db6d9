namespace Orvane.Game;

/// <summary>A manager that needs no node, one to a world, made on first use.</summary>
public abstract class SingletonObject<T> where T : class, new()
{
    public static T Instance => World.Current.Service<T>();
}

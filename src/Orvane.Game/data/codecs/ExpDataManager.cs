/*
 * Declares a singleton that adds no members to its base.
 */
namespace Orvane.Game;

public sealed class ExpDataManager : SingletonGameObject<ExpDataManager>;

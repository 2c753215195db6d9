using System.Text.Json;

namespace Orvane.Game;

public sealed class ExpDataManager : SingletonGameObject<ExpDataManager>;

/*
 * Gives the banner a type by which AdService opens its template.
 */
namespace Orvane.StandIns;

public sealed class AdBanner : Component;

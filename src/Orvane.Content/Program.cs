/*
 * Runs the content build under the invariant culture, whatever the machine's locale.
 */
using System.Globalization;
using Orvane.Content;

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
return ContentBuilder.ForRepository().Run();

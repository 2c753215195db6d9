namespace Orvane.Engine; public sealed class Routine;

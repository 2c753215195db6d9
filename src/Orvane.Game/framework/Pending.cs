namespace Orvane.Game; public static class Pending { public static void Feature(string name) { } }

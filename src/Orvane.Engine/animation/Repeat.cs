/*
 * Decides how a Tween ends: only Once stops and runs OnFinished.
 */
namespace Orvane.Engine;

public enum Repeat { Once, Loop, PingPong }

/*
 * Keys go to Input's Keyboard target; without one, only Back registers.
 */
namespace Orvane.Engine;

public enum Key { Back, Enter, Backspace, Delete, Left, Right, Home, End, SelectAll, Copy, Cut, Paste }

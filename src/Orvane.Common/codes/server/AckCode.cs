namespace Orvane.Common;

/// <summary>What the server answers in ACK to a change sent for checking. The game's Constants name it kACK_VALID_ACCESS.</summary>
public static class AckCode
{
    public const int Accepted = 2000;
}

/*
 * Holds one entry of a character's SOS_SCRIPT list: an access kind with its TIME and SOS numbers.
 */
namespace Orvane.Game;

public class SOSAccessData
{
    public kSOS_ACCESS TYPE;
    public int TIME;
    public int SOS;
}

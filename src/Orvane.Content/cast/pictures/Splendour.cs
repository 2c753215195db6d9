namespace Orvane.Content;

/// <summary>How much is made of a picture: a story illustration is plain, the rarest cards are lavish.</summary>
enum Splendour { Plain, N, R, SR, SSR, Awakened }

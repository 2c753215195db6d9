/*
 * Tells apart the three sorts of step that a StepDesign can be.
 */
namespace Orvane.Content;

enum StepKind { Story, Battle, Boss }

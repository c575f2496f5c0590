/*
 * Declares an empty static class, with no members and no behaviour.
 */
namespace Zandrovix.Tools;

static class Placeholder;

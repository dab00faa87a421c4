/*
 * Hands a day's serialized gift and its optional video variant unchanged to the template base.
 */
namespace Quelt.Bingo.DailyGift;

public sealed class DailyGift(string serialized, string? rewarded) : DailyGift_Template(serialized, rewarded);

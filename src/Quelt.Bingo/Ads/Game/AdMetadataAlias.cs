// Temporary: the ad tag's name for the screens that listen to rewarded videos, until the tags land; removed then.
global using AdMetadata = Quelt.Bingo.Ads.Instances.AdMetadata;

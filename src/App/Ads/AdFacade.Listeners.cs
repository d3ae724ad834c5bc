/*
 * Turns the ad service's load results and ad events into changes of the facade's state. A load
 * listener receives either an error or a list, takes the first ad, stores it in a facade field and
 * subscribes handlers to its events. From then on the ad's events drive the flow: they log, show a
 * cached video, clear a field, run the reward action or end the splash. Handlers are attached
 * before a listener asks for the ad to be shown, so events raised during the show are not missed.
 * The helper objects are discarded after construction because their work is the subscribing, and
 * the ad's events hold the handlers.
 */
using Tellumo.App.Platform;
using Tellumo.Engine;

namespace Velmora;

/// <summary>The listeners the facade hands the ad service; each only logs unless it keeps or ends an ad of the facade's.</summary>
public sealed partial class AdFacade
{
    /// <summary>
    /// Start-up waits on the splash, so a failed load, an empty list and a missing manager or
    /// activity all lead to EndSplash, just as a finished ad does.
    /// </summary>
    private sealed class SplashAdListener(AdFacade facade, object? activity, ISplashAdManager? splashManager) : IAdLoadListener
    {
        public void OnError(int code, string message)
        {
            Log.Error($"splash load On error:{code}:{message}");
            facade.EndSplash();
        }

        public void OnLoaded(IReadOnlyList<IAd> ads)
        {
            if (ads.Count == 0)
            {
                facade.EndSplash();
                return;
            }

            var ad = ads[0];
            facade.splashAd = ad;
            Log.Info("splash load On succ:");
            // Must come before Show below, since skip, time-over, close and render errors reach
            // the facade only through these handlers.
            _ = new SplashAdInteractionListener(this, ad);
            if (ad.interactionType == IAd.DownloadInteraction)
            {
                Log.Info("splash is download type ");
                _ = new AppDownloadListener(ad);
            }

            if (splashManager is not null && activity is not null)
            {
                splashManager.Show(activity, ad);
            }
            else
            {
                // Nothing can show it, so nothing would ever end it.
                facade.EndSplash();
            }
        }

        /// <summary>
        /// Common end for a splash that was loaded. Skip, time-over, close, a render error and some
        /// clicks all lead here, so one ad can bring more than one call. The view is removed first,
        /// then the facade is told.
        /// </summary>
        private void DestroySplashView()
        {
            if (splashManager is not null && activity is not null)
            {
                splashManager.Destroy(activity);
            }

            facade.EndSplash();
        }

        private sealed class SplashAdInteractionListener
        {
            private readonly SplashAdListener owner;

            public SplashAdInteractionListener(SplashAdListener owner, IAd ad)
            {
                this.owner = owner;
                ad.onClickEvent += OnAdClicked;
                ad.onShowEvent += () => Log.Info("splash Ad OnAdShow");
                ad.onSkipEvent += () => End("splash Ad OnAdSkip");
                ad.onTimeOverEvent += () => End("splash Ad OnAdTimeOver");
                // Subscribed directly, without a log line of its own.
                ad.onCloseEvent += owner.DestroySplashView;

                // A splash that cannot be drawn ends like a closed one, so start-up goes on.
                ad.onErrorEvent += (code, message) =>
                {
                    Log.Error($"splash Ad OnAdRenderError:{code}:{message}");
                    owner.DestroySplashView();
                };
            }

            private void OnAdClicked(int type)
            {
                Log.Info("splash Ad OnAdClicked type " + type);
                // A click that starts a download leaves the splash up until another event ends it;
                // any other click ends it at once.
                if (type != IAd.DownloadInteraction)
                {
                    owner.DestroySplashView();
                }
            }

            private void End(string line)
            {
                Log.Info(line);
                owner.DestroySplashView();
            }
        }
    }

    /// <summary>
    /// Loads a reward video in two stages: OnLoaded stores the ad, and the show waits for
    /// onCachedEvent. The subclass changes only the name used in the log lines.
    /// </summary>
    private class RewardVideoAdListener(AdFacade facade) : IAdLoadListener
    {
        /// <summary>
        /// Read at the time of logging, so the handlers below use the override too:
        /// "OnRewardVideoCached" or "OnExpressRewardVideoCached".
        /// </summary>
        protected virtual string name => "Reward";

        public void OnError(int code, string message) => Log.Error($"On{name}Error: {message}");

        public void OnLoaded(IReadOnlyList<IAd> ads)
        {
            if (ads.Count == 0)
            {
                Log.Info($"On{name}VideoAdLoad: no ad");
                return;
            }

            var ad = ads[0];
            facade.rewardAd = ad;
            Log.Info($"On{name}VideoAdLoad");
            _ = new RewardAdInteractionListener(facade, ad);
            ad.onCachedEvent += () =>
            {
                Log.Info($"On{name}VideoCached");
                facade.ShowRewardAd();
            };
        }
    }

    private sealed class ExpressRewardVideoAdListener(AdFacade facade) : RewardVideoAdListener(facade)
    {
        protected override string name => "ExpressReward";
    }

    private sealed class RewardAdInteractionListener
    {
        public RewardAdInteractionListener(AdFacade facade, IAd ad)
        {
            ad.onShowEvent += () => Log.Info("rewardVideoAd show");
            ad.onClickEvent += _ => Log.Info("rewardVideoAd bar click");
            ad.onSkipEvent += () => Log.Info("rewardVideoAd skipped");
            ad.onErrorEvent += (_, message) => Log.Error("rewardVideoAd error: " + message);
            ad.onCloseEvent += () =>
            {
                Log.Info("rewardVideoAd close");
                // Drops the facade's reference, so a closed video is not taken for one still ready
                // to show.
                facade.rewardAd = null;
            };
            ad.onRewardVerifyEvent += (verified, amount, reward) =>
            {
                Log.Info($"verify:{verified} amount:{amount} name:{reward}");
                // The action is taken out of the field before it runs. A repeated event then finds
                // null and does nothing, and an action that sets a new rewardAction does not have
                // it wiped afterwards.
                var action = facade.rewardAction;
                facade.rewardAction = null;
                action?.Invoke();
            };
        }
    }

    /// <summary>
    /// Follows the same two stages as the reward video, with the facade's full-screen field and no
    /// reward action.
    /// </summary>
    private class FullScreenVideoAdListener(AdFacade facade) : IAdLoadListener
    {
        protected virtual string name => "FullScreen";

        public void OnError(int code, string message) => Log.Error($"On{name}Error: {message}");

        public void OnLoaded(IReadOnlyList<IAd> ads)
        {
            if (ads.Count == 0)
            {
                Log.Info($"On{name}AdLoad: no ad");
                return;
            }

            var ad = ads[0];
            facade.fullScreenVideoAd = ad;
            Log.Info($"On{name}AdLoad");
            _ = new FullScreenAdInteractionListener(facade, ad);
            ad.onCachedEvent += () =>
            {
                Log.Info($"On{name}VideoCached");
                facade.ShowFullScreenVideoAd();
            };
        }
    }

    private sealed class ExpressFullScreenVideoAdListener(AdFacade facade) : FullScreenVideoAdListener(facade)
    {
        protected override string name => "ExpressFullScreen";
    }

    private sealed class FullScreenAdInteractionListener
    {
        public FullScreenAdInteractionListener(AdFacade facade, IAd ad)
        {
            ad.onShowEvent += () => Log.Info("fullScreenVideoAd show");
            ad.onClickEvent += _ => Log.Info("fullScreenVideoAd bar click");
            ad.onSkipEvent += () => Log.Info("fullScreenVideoAd skipped");
            ad.onErrorEvent += (_, message) => Log.Error("fullScreenVideoAd error: " + message);
            ad.onCloseEvent += () =>
            {
                Log.Info("fullScreenVideoAd close");
                // Clears the field on close, as for the reward video.
                facade.fullScreenVideoAd = null;
            };
        }
    }

    /// <summary>
    /// Stores the ad and leaves showing it to the facade; unlike the express listener, it starts no
    /// show itself.
    /// </summary>
    private sealed class NativeAdListener(AdFacade facade) : IAdLoadListener
    {
        public void OnError(int code, string message) => Log.Error("OnNativeAdError: " + message);

        public void OnLoaded(IReadOnlyList<IAd> ads)
        {
            if (ads.Count == 0)
            {
                Log.Info("OnNativeAdLoad: no ad");
                return;
            }

            var ad = ads[0];
            facade.mBannerAd = ad;
            facade.mIntersititialAd = ad;
            Log.Info("OnNativeAdLoad");
            // The kind decides only the number in the log lines: a NativeBanner logs as 1, any
            // other kind as 2. Both facade fields above refer to the same ad object whatever its
            // kind.
            _ = new NativeAdInteractionListener(ad, ad.kind == AdKind.NativeBanner ? ExpressAdListener.Banner : ExpressAdListener.Interstitial);
            if (ad.interactionType == IAd.DownloadInteraction)
            {
                _ = new AppDownloadListener(ad);
            }
        }
    }

    private sealed class NativeAdInteractionListener
    {
        public NativeAdInteractionListener(IAd ad, int type)
        {
            ad.onShowEvent += () => Log.Info($"native ad {type} show");
            ad.onClickEvent += _ => Log.Info($"native ad {type} click");
            ad.onCloseEvent += () => Log.Info($"native ad {type} close");
            ad.onErrorEvent += (_, message) => Log.Error($"native ad {type} error: {message}");
        }
    }

    /// <summary>
    /// One listener for three uses, told apart by type. Interstitials and banners are shown as soon
    /// as they load, while a feed ad is only stored.
    /// </summary>
    private sealed class ExpressAdListener(AdFacade facade, int type) : IAdLoadListener
    {
        public const int Feed = 0;
        public const int Banner = 1;
        public const int Interstitial = 2;

        public void OnError(int code, string message) => Log.Error("onExpressAdError: " + message);

        public void OnLoaded(IReadOnlyList<IAd> ads)
        {
            if (ads.Count == 0)
            {
                Log.Info($"OnExpressAdLoad {type}: no ad");
                return;
            }

            var ad = ads[0];
            Log.Info($"OnExpressAdLoad {type}");
            _ = new ExpressAdInteractionListener(ad, type);
            _ = new AppDownloadListener(ad);
            // An interstitial gets no dislike handler; the callback acts only on banner and feed
            // ads.
            if (type != Interstitial)
            {
                _ = new ExpressAdDislikeCallback(facade, ad, type);
            }

            switch (type)
            {
                case Interstitial:
                    // The field is set before the show call, which takes no ad as an argument.
                    facade.mExpressInterstitialAd = ad;
                    facade.ShowExpressInterstitialAd();
                    break;
                case Banner:
                    facade.mExpressBannerAd = ad;
                    facade.ShowExpressBannerAd();
                    break;
                default:
                    facade.mExpressFeedad = ad;
                    break;
            }
        }
    }

    private sealed class ExpressAdInteractionListener
    {
        public ExpressAdInteractionListener(IAd ad, int type)
        {
            ad.onShowEvent += () => Log.Info($"express ad {type} show");
            ad.onClickEvent += _ => Log.Info($"express ad {type} click");
            ad.onCloseEvent += () => Log.Info($"express ad {type} close");
            // A render failure is only logged; the facade's field keeps the ad.
            ad.onErrorEvent += (code, message) => Log.Error($"express ad {type} render fail: {code} {message}");
        }
    }

    private sealed class ExpressAdDislikeCallback
    {
        public ExpressAdDislikeCallback(AdFacade facade, IAd ad, int type) =>
            ad.onDislikeEvent += (index, reason) =>
            {
                Log.Info($"express ad {type} dislike: {index} {reason}");
                // Compares the ad with the field because a later load may have replaced it. A
                // dislike of the older ad must not destroy the newer one, so it is then only
                // logged. Passing the field by ref lets Destroy change the field itself.
                if (type == ExpressAdListener.Banner && facade.mExpressBannerAd == ad)
                {
                    facade.Destroy(ref facade.mExpressBannerAd);
                }
                else if (type == ExpressAdListener.Feed && facade.mExpressFeedad == ad)
                {
                    facade.Destroy(ref facade.mExpressFeedad);
                }
            };
    }

    private sealed class AppDownloadListener
    {
        /// <summary>
        /// Logs one line for each download event. The event gives the total before the current
        /// amount, but the text prints them the other way round: total 200 and current 50 read
        /// "50/200". A status without an arm of its own falls to the last one and is logged as
        /// installed.
        /// </summary>
        public AppDownloadListener(IAd ad) => ad.onDownloadEvent += (status, total, current, file, app) => Log.Info(status switch
        {
            AdDownloadStatus.Idle => "点击开始下载",
            AdDownloadStatus.Active => $"下载中，点击下载区域暂停 {current}/{total} {app}",
            AdDownloadStatus.Paused => $"下载暂停，点击下载区域继续 {current}/{total} {app}",
            AdDownloadStatus.Failed => $"下载失败，点击下载区域重新下载 {app}",
            AdDownloadStatus.Finished => $"点击安装 {file}",
            _ => $"安装完成，点击下载区域打开 {app}",
        });
    }
}

namespace Quorvane.Core;

public sealed partial class BackendDownloadManager
{
    /// <summary>
    /// One entry of the package list, and its copy on disk. The copy takes the place of the shipped bundle, so a download
    /// is "NAME.part" until its hash has passed; "NAME.info" then spares later runs the hashing.
    /// </summary>
    public sealed class ResourceInfo
    {
        // The publisher hashes with the same step.
        private const int HashSampleStep = 200;

        private readonly string mPath;

        /// <exception cref="ArgumentException">The name would lead out of the folder.</exception>
        /// <exception cref="JsonDataException">The entry lacks its length or its hash.</exception>
        public ResourceInfo(string name, JsonData entry, string folder)
        {
            ResName = FileNames.IsPlain(name) ? name : throw new ArgumentException("Its name is not a plain file name.");
            Len = (long)entry["len"];
            MD5 = (string)entry["md5"]!;
            mPath = Path.Join(folder, name);
            State = File.Exists(mPath) && ReadProof() == MD5 ? DownloadState.Finished : DownloadState.None;
        }

        /// <summary>The name of the file, and of its resource group.</summary>
        public string ResName { get; }

        /// <summary>The size that the list states. It is kept, not held against the file, which its hash vouches for.</summary>
        public long Len { get; }

        public string MD5 { get; }

        public DownloadState State { get; private set; }

        public bool IsAborted { get; internal set; }

        /// <summary>The current or last download, for its progress; null before the first.</summary>
        public WaitForHttpProgressCallback<HttpRequest>? DownloadCallback { get; private set; }

        private string PartPath => mPath + ".part";

        private string ProofPath => mPath + ".info";

        /// <summary>Starts the download. When it ends without an error, <see cref="CheckFile"/> completes it.</summary>
        public WaitForHttpProgressCallback<HttpRequest> Download(string targetUrl)
        {
            (IsAborted, State) = (false, DownloadState.Downloading);
            DownloadCallback = new WaitForHttpProgressCallback<HttpRequest>();
            DownloadCallback.ProgressCallback.OnError += (_, _) => State = DownloadState.None;
            HttpManager.GetSingleton().Download(targetUrl, PartPath, DownloadCallback.ProgressCallback, MaxResourceBytes);
            return DownloadCallback;
        }

        /// <summary>
        /// Hashes a fresh download, or else the copy in place: a good file becomes the copy and a bad one is deleted.
        /// A bad download leaves an earlier copy alone.
        /// </summary>
        public DownloadState CheckFile()
        {
            try
            {
                State = (File.Exists(PartPath) ? AdoptDownload() : CheckCopy()) ? DownloadState.Finished : DownloadState.None;
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                Log.Error(failure.Message);
                State = DownloadState.None;
            }

            return State;
        }

        /// <summary>Deletes the copy, its proof and an unchecked download, and answers whether there was a copy.</summary>
        public bool Delete()
        {
            if (File.Exists(PartPath))
            {
                File.Delete(PartPath);
            }

            if (!File.Exists(mPath))
            {
                return false;
            }

            File.Delete(ProofPath);
            File.Delete(mPath);
            Log.Warning("Delete res: " + ResName);
            return true;
        }

        public void Abort()
        {
            if (State == DownloadState.Downloading && DownloadCallback?.Request is { } request)
            {
                request.Abort();
                IsAborted = true;
            }
        }

        private bool AdoptDownload()
        {
            if (!HasListedHash(PartPath))
            {
                File.Delete(PartPath);
                return false;
            }

            // In this order, an interruption never leaves a proof beside a file that it is not about.
            File.Delete(ProofPath);
            File.Move(PartPath, mPath, overwrite: true);
            WriteProof();
            return true;
        }

        private bool CheckCopy()
        {
            if (!File.Exists(mPath) || !HasListedHash(mPath))
            {
                Delete();
                return false;
            }

            WriteProof();
            return true;
        }

        private bool HasListedHash(string path) => MD5Utility.GetFastMD5HashFromFile(path, HashSampleStep) == MD5;

        private void WriteProof() => AtomicFile.WriteText(ProofPath, new JsonData { ["md5"] = MD5 }.ToJson());

        private string? ReadProof()
        {
            try
            {
                return (string?)JsonData.Parse(File.ReadAllBytes(ProofPath))["md5"];
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or JsonDataException)
            {
                return null;
            }
        }
    }
}

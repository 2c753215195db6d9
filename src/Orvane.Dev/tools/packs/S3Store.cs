using System.Diagnostics.CodeAnalysis;
using Amazon.Runtime;
using Amazon.S3;
using Amazon.S3.Model;

namespace Orvane.Dev;

/// <summary>
/// Any service that speaks the S3 protocol. Credentials come the usual way (AWS_ACCESS_KEY_ID and AWS_SECRET_ACCESS_KEY, or a profile);
/// none of them is printed or kept.
/// </summary>
public sealed class S3Store(AmazonS3Client client) : IObjectStore
{
    const int DeleteBatch = 1000;

    /// <param name="credentials">Those of the environment when null.</param>
    public static S3Store Open(Uri? endpoint, AWSCredentials? credentials = null)
    {
        var config = new AmazonS3Config
        {
            RegionEndpoint = Amazon.RegionEndpoint.USEast1,
            // Checksums only where a request needs one: not every S3-compatible service takes the trailing ones.
            RequestChecksumCalculation = RequestChecksumCalculation.WHEN_REQUIRED,
            ResponseChecksumValidation = ResponseChecksumValidation.WHEN_REQUIRED,
        };
        if (endpoint is not null)
        {
            config.ServiceURL = endpoint.ToString();
            config.ForcePathStyle = true;
            config.AuthenticationRegion = "us-east-1";
        }
        return new S3Store(credentials is null ? new AmazonS3Client(config) : new AmazonS3Client(credentials, config));
    }

    /// <summary>An absolute http or https address.</summary>
    public static bool TryParseEndpoint(string text, [NotNullWhen(true)] out Uri? endpoint)
    {
        if (Uri.TryCreate(text, UriKind.Absolute, out endpoint) && endpoint.Scheme is "http" or "https")
            return true;
        endpoint = null;
        return false;
    }

    public Task<IReadOnlyList<string>> ListBucketsAsync() => Call(async () =>
        (IReadOnlyList<string>)[.. ((await client.ListBucketsAsync()).Buckets ?? []).Select(bucket => bucket.BucketName)]);

    public Task<IReadOnlyList<string>> ListKeysAsync(string bucket, string prefix = "") => Call(async () =>
    {
        var keys = new List<string>();
        var request = new ListObjectsV2Request { BucketName = bucket, Prefix = prefix };
        ListObjectsV2Response page;
        do
        {
            page = await client.ListObjectsV2Async(request);
            keys.AddRange((page.S3Objects ?? []).Select(entry => entry.Key));
            request.ContinuationToken = page.NextContinuationToken;
        }
        while (page.IsTruncated == true);
        return (IReadOnlyList<string>)keys;
    });

    /// <summary>The body goes as it is, signed whole: a service that does not know the signed chunks of S3 would store them in the object.</summary>
    public Task PutAsync(string bucket, string key, Stream content) => Call(async () => await client.PutObjectAsync(new PutObjectRequest
    {
        BucketName = bucket,
        Key = key,
        InputStream = content,
        CannedACL = S3CannedACL.PublicRead,
        UseChunkEncoding = false,
    }));

    public Task DeleteAsync(string bucket, IReadOnlyList<string> keys) => Call(async () =>
    {
        foreach (var batch in keys.Chunk(DeleteBatch))
        {
            var answer = await client.DeleteObjectsAsync(new DeleteObjectsRequest
            {
                BucketName = bucket,
                Objects = [.. batch.Select(key => new KeyVersion { Key = key })],
            });
            if (answer.DeleteErrors is { Count: > 0 } errors)
                throw new ObjectStoreException($"{errors.Count} objects were not deleted, as {errors[0].Key}: {errors[0].Message}");
        }
        return 0;
    });

    public void Dispose() => client.Dispose();

    static async Task<T> Call<T>(Func<Task<T>> call)
    {
        try
        {
            return await call();
        }
        catch (Exception error) when (error is AmazonServiceException or AmazonClientException or HttpRequestException)
        {
            throw new ObjectStoreException(error.Message, error);
        }
    }
}
